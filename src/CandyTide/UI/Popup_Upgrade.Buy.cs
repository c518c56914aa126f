using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;
using CandyTide.Run;
using CandyTide.Services;

namespace CandyTide.UI;

// Buying the next level, the purchase effects, and closing.
public sealed partial class Popup_Upgrade
{
    /// <summary>Seconds the purchase effects stay.</summary>
    public const float EffectSeconds = 1f;

    private Action? hideNow;
    private Action? hideUpgrade;

    /// <summary>Gems that buy at least the missing coins: one gem per whole 500 missing, plus one.</summary>
    public static int GemsFor(int missingCoins) => missingCoins / Module.GemToCoin + 1;

    public void ActionBtnUpgrade()
    {
        if (rsRes is null || resource is null)
        {
            return;
        }

        var data = GameData.Instance;
        int coins = Module.DrCoin.Value;
        int price = rsRes.RequirementCoin;
        if (coins < price)
        {
            SoundManager.Instance?.PlayOnCamera(SoundId.NotEnough);
            Popup_RqmGem.Instance?.Show();
            Popup_RqmGem.Instance?.CallStart(GemsFor(price - coins));
            return;
        }

        if (data is null || !data.Wallet.BuyNextLevel(resource, out _))
        {
            return;
        }

        PlayEffects();
        SoundManager.Instance?.PlayOnCamera(SoundId.Upgrade);
        data.questModel.ReportPartUpgraded();
        RebuildShip(data);
        data.RequestSave();
        Module.Action_ChangeValue(TYPE_RESOURCE.Coin, 0);
        UIMainGame.Instance?.SetUI();
        CallStart(Type);
    }

    /// <summary>Another part's tab: the shown part's level is written back first, as closing would.</summary>
    private void ShowTab(UpgradeType type)
    {
        if (type != Type && resource is not null)
        {
            GameData.Instance?.shipModel.UpdateShip(resource);
        }

        CallStart(type);
    }

    /// <summary>Closes the screen, then writes the part's level back to the authored parts, whether or not it closed.</summary>
    public override void OnBackPressed()
    {
        base.OnBackPressed();
        if (resource is not null)
        {
            GameData.Instance?.shipModel.UpdateShip(resource);
        }
    }

    /// <summary>The second map was earned: the main screen must be seen for its new-map effect.</summary>
    private void MapEarned(Map map)
    {
        if (map.IndexMap == 2)
        {
            CloseQuietly();
        }
    }

    /// <summary>Closes without running anyone's closing handlers, so the main screen shows.</summary>
    private void CloseQuietly()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        OnlyOneEventClose(static () => { });
        OnBackPressed();
    }

    private void RebuildShip(GameData? data)
    {
        var ship = ShipControl.Instance;
        var ships = data?.shipModel;
        if (resource is null || ships is null)
        {
            return;
        }

        int shipLevel = ships.ShipOnMap?.Level ?? 0;
        switch (Type)
        {
            case UpgradeType.Ship:
                ship?.UpgradeLevelShip(resource.Level);
                break;
            case UpgradeType.TreePot:
                ship?.UpgradeLevelShip(shipLevel);
                var level = resource.Levels[resource.Level];
                data!.treeModel.UpgradeTreePot(level.PlantSlot, level.CDPlant);
                break;
            default:
                ship?.UpgradeLevelShip(shipLevel);
                break;
        }
    }

    /// <summary>Both effects show and play; each hides again a second later on the real clock.</summary>
    private void PlayEffects()
    {
        hideNow ??= () => effectNow?.SetActive(false);
        hideUpgrade ??= () => effectUpgrade?.SetActive(false);
        Burst(effectNow, 0.5f, -40f);
        Burst(effectUpgrade, 0.2f, 0f);
        Tweens.DelayedCall(EffectSeconds, hideNow, unscaled: true);
        Tweens.DelayedCall(EffectSeconds, hideUpgrade, unscaled: true);
    }

    private static void Burst(GameObject? effect, float fromScale, float turn)
    {
        if (effect is null)
        {
            return;
        }

        var t = effect.Transform;
        t.DOKill();
        effect.SetActive(true);
        t.LocalScale = new Vector3(fromScale, fromScale, 1f);
        t.LocalEulerAngles = Vector3.Zero;
        t.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
        if (turn != 0f)
        {
            t.DOLocalRotate(new Vector3(0f, 0f, turn), EffectSeconds).SetEase(Ease.Linear).SetUpdate(true);
        }
    }
}
