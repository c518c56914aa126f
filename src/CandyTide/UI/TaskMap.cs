/*
 * Draws one map tile from a Map and turns taps into calls on the map popup. CallStart fills the
 * tile through SetUI, raises the pin when the map is chosen, and plays the lock's punch when the
 * map's Unlocking flag is set; Unlocked then opens the map, tells the popup and requests a save.
 * ActionBtn picks its call from the lock state, IsSelection and the player's current map. IndexMap
 * counts from 1, while the popup's index calls and the icon lookup count from 0.
 */
using System.Globalization;
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>One map's tile on the sea chart: its picture (or a misty one while locked), number, name, lock and pin.</summary>
public sealed class TaskMap : Behaviour
{
    /// <summary>The pin's heights: it shoots up to the first and settles at the second.</summary>
    public const float PinPeak = 120f;
    public const float PinRest = 80f;
    public const float PinSeconds = 0.2f;

#pragma warning disable IDE1006 // the tile's field names
    public Map? source;
    public Image? imgLock;
    public RectTransform? rectPin;
    public Image? imgIconMap;
    public Text? txtIndex;
    public Text? txtName;
    public UIButton? btnMap;

    /// <summary>[0] the lock of a closed map, [1] the picture of a locked map.</summary>
    public List<Sprite?> sprOnOff = new();
    public Sprite? lockCanUnlock;
    public bool IsSelection;

    /// <summary>The tile's frame: gold while it is the one chosen.</summary>
    public Image? imgFrame;
    public Sprite? sprFrame;
    public Sprite? sprFrameSelected;
#pragma warning restore IDE1006

    private Tween punch;
    private Action? actionBtn;
    private Action? unlocked;

    /// <summary>The lock's punch is playing (the map is earned, not yet open).</summary>
    public bool IsUnlocking => punch.IsActive;

    public void CallStart(Map map, bool selected)
    {
        // Runs while source is still the old map, so a punch in progress opens that map and not
        // the new one.
        FinishUnlock();
        source = map;
        IsSelection = selected;
        SetUI();
        // Comes after SetUI, which kills the pin's tweens and flattens it to height 0.
        if (selected)
        {
            PinStatus(true);
        }

        btnMap?.SetUpEvent(actionBtn ??= ActionBtn);
        if (!map.Unlocking)
        {
            return;
        }

        // SetUI has just put the ordinary lock sprite back, so this swap must follow it.
        if (imgLock is not null)
        {
            imgLock.Sprite = lockCanUnlock;
        }

        Popup_Map.Instance?.LockClick();
        if (imgLock?.RectTransform is { } lockRect)
        {
            lockRect.LocalRotation = 0f;
            punch = lockRect.DOPunchRotation(new Vector3(0f, 0f, 50f), 1f, 10, 1f).OnComplete(unlocked ??= Unlocked);
        }

        // Cleared once the punch has begun, so filling the tile again doesn't replay it.
        map.Unlocking = false;
        // Without a lock image no tween starts and no completion will come, so the map opens at
        // once.
        if (!punch.IsActive)
        {
            Unlocked();
        }
    }

    public void SetUI()
    {
        if (rectPin is not null)
        {
            Tweens.Kill(rectPin);
            rectPin.SizeDelta = new Vector2(rectPin.SizeDelta.X, 0f);
        }

        if (source is null)
        {
            return;
        }

        if (txtIndex is not null)
        {
            txtIndex.Value = source.IndexMap.ToString(CultureInfo.InvariantCulture);
        }

        if (txtName is not null)
        {
            txtName.Value = source.Name;
        }

        if (imgIconMap is not null)
        {
            imgIconMap.Sprite = source.Unlock ? GameData.Instance?.GameAssetModel.GetSprIconMap(source.IndexMap - 1) : Locked;
        }

        if (imgLock is not null)
        {
            imgLock.Sprite = sprOnOff.Count > 0 ? sprOnOff[0] : imgLock.Sprite;
            imgLock.GameObject.SetActive(!source.Unlock);
        }

        Frame(IsSelection);
    }

    /// <summary>The pin grows out of the tile and settles (chosen), or grows and sinks away (no longer chosen).</summary>
    public void PinStatus(bool status)
    {
        // Changes only the look: IsSelection stays as it was, and ActionBtn reads that field, so a
        // caller moving the choice must set it as well.
        Frame(status);
        if (rectPin is not { } pin)
        {
            return;
        }

        Tweens.Kill(pin);
        float width = pin.SizeDelta.X;
        if (status)
        {
            pin.SizeDelta = new Vector2(width, 0f);
        }

        // Both cases rise to 120 first, then take another 0.2 s to reach 80 or 0. A chosen pin
        // starts from 0, the other from its current height.
        float end = status ? PinRest : 0f;
        pin.DOSizeDelta(new Vector2(width, PinPeak), PinSeconds).OnComplete(() =>
            pin.DOSizeDelta(new Vector2(width, end), PinSeconds).OnComplete(() => Tweens.Kill(pin)));
    }

    /// <summary>
    /// A locked tile shows its requirements, an open one is chosen by a tap, and a chosen one
    /// travels on the next. MapNow counts from 0: with MapNow 1, the tile with IndexMap 2 is the
    /// current map and tapping it once chosen does nothing, while IndexMap 3 gives index 2, which
    /// travels only if below TravelMaps.
    /// </summary>
    public void ActionBtn()
    {
        var screen = Popup_Map.Instance;
        if (source is null || screen is null)
        {
            return;
        }

        int index = source.IndexMap - 1;
        if (!source.Unlock)
        {
            screen.ShowMapRqm(index);
        }
        else if (!IsSelection)
        {
            screen.OnClickChooseMap(index);
        }
        else if (source.IndexMap != (GameData.Instance?.mapModel.MapNow ?? 0) + 1)
        {
            if (index < Popup_Map.TravelMaps)
            {
                screen.NextMap(index);
            }
            else
            {
                screen.ShowComingSoon();
            }
        }
    }

    /// <summary>A punch cut short (a save, a new filling) still leaves the map open.</summary>
    public void FinishUnlock()
    {
        if (punch.IsActive && source is not null)
        {
            source.Unlock = true;
        }
    }

    private Sprite? Locked => sprOnOff.Count > 1 ? sprOnOff[1] : null;

    private void Unlocked()
    {
        // Reset first, so IsUnlocking is already false when UnlockingMap runs.
        punch = default;
        if (source is null)
        {
            return;
        }

        source.Unlock = true;
        if (imgIconMap is not null)
        {
            imgIconMap.Sprite = GameData.Instance?.GameAssetModel.GetSprIconMap(source.IndexMap - 1);
        }

        Popup_Map.Instance?.UnlockingMap(source);
        if (imgLock is not null)
        {
            Tweens.Kill(imgLock.RectTransform!);
            imgLock.GameObject.SetActive(false);
        }

        GameData.Instance?.RequestSave();
    }

    private void Frame(bool selected)
    {
        if (imgFrame is not null && (selected ? sprFrameSelected : sprFrame) is { } s)
        {
            imgFrame.Sprite = s;
        }
    }

    protected override void OnCloned(CloneContext context)
    {
        source = null;
        imgLock = context.RemapOrNull(imgLock);
        rectPin = context.RemapOrNull(rectPin);
        imgIconMap = context.RemapOrNull(imgIconMap);
        txtIndex = context.RemapOrNull(txtIndex);
        txtName = context.RemapOrNull(txtName);
        btnMap = context.RemapOrNull(btnMap);
        imgFrame = context.RemapOrNull(imgFrame);
        sprOnOff = new List<Sprite?>(sprOnOff);
        punch = default;
        // Cached delegates are bound to the tile that made them, so the clone must build its own.
        actionBtn = unlocked = null;
    }
}
