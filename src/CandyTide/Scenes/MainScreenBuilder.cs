using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The main screen's canvas: the player's name and the counters along the top, a column of round buttons down each
/// side, the event and treasure buttons either side of the big play button at the bottom, the help hints, and,
/// outside the screen itself (so they outlive its hiding), the click blocker and the light burst.
/// </summary>
public static class MainScreenBuilder
{
    /// <summary>
    /// Shared by the canvas and the flying coin's renderers, so a change here moves them together
    /// and their sorting orders keep ranking within one layer.
    /// </summary>
    public const string UILayer = "UI";

    /// <summary>
    /// Anchors are fractions of the parent, with (0, 0) at the bottom left. Positions are offsets
    /// from the anchor, so top anchors need a negative y and right anchors a negative x to land
    /// inside the screen.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Color FlyTextColor = Color.Hex("#FFE45C");

    /// <summary>Column spacing of the round buttons.</summary>
    private const float Row = 205f;

    /// <summary>Builds the main screen into <paramref name="scene"/> and returns it (shown, never on the dialog stack).</summary>
    public static UIMainGame Build(Scene scene)
    {
        var canvas = UiBuild.Canvas("CanvasMain", UILayer);
        var screenRt = UiBuild.Stretch("UIMainGame", canvas.Transform);
        var ui = screenRt.GameObject.AddComponent<UIMainGame>();
        // The helpers below parent their widgets here, so switching this one node off hides them
        // together while the UIMainGame object stays active.
        var uiBase = UiBuild.Stretch("UIBase", screenRt);
        ui.UIBase = uiBase.GameObject;

        TopBar(ui, uiBase);
        Columns(ui, uiBase);
        BottomRow(ui, uiBase);
        Hints(ui, uiBase);

        ui.effectLight = EffectLight(canvas.Transform);
        var blocker = ScreenKit.Blocker("CannotClick", canvas.Transform, Color.Clear);
        ui.cannotClick = blocker.GameObject;
        // Starts switched off, since an active blocker would swallow taps meant for the buttons.
        blocker.GameObject.SetActive(false);

        FlightTemplates(ui);
        return ui;
    }

    private static void TopBar(UIMainGame ui, RectTransform parent)
    {
        ui.btnProfile = ScreenKit.RoundButton("BtnProfile", parent, "UI/IconProfile", "", TopLeft, new Vector2(110, -112), 160);

        var namePill = UiBuild.Image("NamePill", parent, "UI/CounterPill", TopLeft, new Vector2(330, 84), new Vector2(178, -112), ImageType.Sliced);
        // With the pivot on the left edge, x 178 is where the pill begins, and its 330 width
        // carries it to 508. The name box inside is inset by 44 and 28, which leaves 258 for the
        // text.
        namePill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        namePill.RaycastTarget = false;
        var nameBox = UiBuild.Stretch("Name", namePill.Transform);
        nameBox.OffsetMin = new Vector2(44, 4);
        nameBox.OffsetMax = new Vector2(-28, -4);
        var name = ScreenKit.Label("Text", nameBox, "", 42, Color.White, ScreenKit.Bold, TextAnchor.MiddleLeft);
        name.BestFit = true;
        name.MinSize = 26;
        name.MaxSize = 42;
        ui.txtName = name;

        var (coinIcon, plusCoin) = Counter("CoinCounter", parent, TYPE_RESOURCE.Coin, "UI/IconCoin", new Vector2(-34, -80));
        var (gemIcon, plusGem) = Counter("GemCounter", parent, TYPE_RESOURCE.Gem, "UI/IconGem", new Vector2(-34, -196));
        ui.imgCoin = coinIcon;
        ui.imgGem = gemIcon;
        // The same icon transform fills two fields: the picture itself and the target for the coin
        // flight. The gem is wired the same way.
        ui.coinTarget = coinIcon;
        ui.gemTarget = gemIcon;
        ui.btnPlusCoin = plusCoin;
        ui.btnPlusGem = plusGem;
    }

    /// <summary>A balance pill: the icon over its left end, the amount, and a plus button at its right end.</summary>
    private static (RectTransform Icon, Button Plus) Counter(string name, RectTransform parent, TYPE_RESOURCE type, string icon, Vector2 position)
    {
        var pill = UiBuild.Image(name, parent, "UI/CounterPill", TopRight, new Vector2(300, 96), position, ImageType.Sliced);
        // The right edge is the fixed point, 34 in from the screen's edge. The two pills are 96
        // tall and their centres 116 apart, which leaves a gap of 20 between them.
        pill.RectTransform.Pivot = new Vector2(1f, 0.5f);
        pill.RaycastTarget = false;

        var textBox = UiBuild.Stretch("Amount", pill.Transform);
        // Keeps the number clear of both ends: the icon reaches 58 into the pill and the plus
        // button 42, while the text runs from 70 to 62 short of the right end, 168 wide.
        textBox.OffsetMin = new Vector2(70, 2);
        textBox.OffsetMax = new Vector2(-62, -2);
        var amount = ScreenKit.Label("Text", textBox, "00", 50, Color.White, ScreenKit.Bold);
        amount.BestFit = true;
        amount.MinSize = 30;
        amount.MaxSize = 50;
        // The pill carries its own TextResource, told which resource it stands for and which label
        // to write. The amount label is therefore not stored on ui; callers get back just the icon
        // and the plus button.
        var res = pill.GameObject.AddComponent<TextResource>();
        res.Type = type;
        res.resText = amount;

        var img = UiBuild.Image("Icon", pill.Transform, icon, new Vector2(0f, 0.5f), new Vector2(108, 108), new Vector2(4, 0));
        img.RectTransform.Pivot = Center;
        img.RaycastTarget = false;

        var plusImg = UiBuild.Image("BtnPlus", pill.Transform, "UI/ButtonPlus", new Vector2(1f, 0.5f), new Vector2(72, 82), new Vector2(-6, 2));
        plusImg.RectTransform.Pivot = Center;
        var plus = plusImg.GameObject.AddComponent<Button>();
        plus.TargetGraphic = plusImg;
        return (img.RectTransform, plus);
    }

    /// <summary>
    /// Both columns share x, y0 and Row: the left one is anchored top left at +x, the right one top
    /// right at -x, so they mirror each other. The four rows fall at -350, -555, -760 and -965.
    /// </summary>
    private static void Columns(UIMainGame ui, RectTransform parent)
    {
        float x = 104f;
        float y0 = -350f;
        ui.btnMap = ScreenKit.RoundButton("BtnMap", parent, "UI/IconMap", "Map", TopLeft, new Vector2(x, y0));
        // Depends on the child path that ScreenKit.RoundButton creates. If "Face/Icon" is renamed
        // there, the lookup gives null and imgMap stays empty without an error.
        ui.imgMap = ui.btnMap.Transform.Find("Face/Icon")?.GameObject.GetComponent<Image>();
        ui.btnInventory = ScreenKit.RoundButton("BtnInventory", parent, "UI/IconInventory", "Bag", TopLeft, new Vector2(x, y0 - Row));
        ui.inventoryTaget = ui.btnInventory.Transform;
        ui.btnTree = ScreenKit.RoundButton("BtnTree", parent, "UI/IconGarden", "Garden", TopLeft, new Vector2(x, y0 - 2 * Row));
        ui.btnTut = ScreenKit.RoundButton("BtnTut", parent, "UI/IconHelp", "Help", TopLeft, new Vector2(x, y0 - 3 * Row));

        ui.btnShop = ScreenKit.RoundButton("BtnShop", parent, "UI/IconShop", "Shop", TopRight, new Vector2(-x, y0));
        ui.btnDailyLogin = ScreenKit.RoundButton("BtnDailyLogin", parent, "UI/IconDailyLogin", "Gifts", TopRight, new Vector2(-x, y0 - Row));
        // The badge is a child of its button, so it moves and hides with it; the returned badge is
        // kept on ui so that the notice can be switched separately.
        ui.noticeDaily = ScreenKit.Badge(ui.btnDailyLogin.Transform, new Vector2(-16, -14));
        ui.btnDailyQuest = ScreenKit.RoundButton("BtnDailyQuest", parent, "UI/IconDailyQuest", "Quests", TopRight, new Vector2(-x, y0 - 2 * Row));
        ui.noticeQuest = ScreenKit.Badge(ui.btnDailyQuest.Transform, new Vector2(-16, -14));
        ui.btnAchivement = ScreenKit.RoundButton("BtnAchivement", parent, "UI/IconAchievement", "Trophies", TopRight, new Vector2(-x, y0 - 3 * Row));
        ui.noticeAchivement = ScreenKit.Badge(ui.btnAchivement.Transform, new Vector2(-16, -14));
    }

    private static void BottomRow(UIMainGame ui, RectTransform parent)
    {
        float y = 300f;
        ui.btnEvent = ScreenKit.RoundButton("BtnEvent", parent, "UI/IconEvent", "Trade", BottomLeft, new Vector2(104, y + 20));
        ui.btnEvent.GameObject.SetActive(false);

        ui.btnTreasure = ScreenKit.RoundButton("BtnTreasure", parent, "UI/IconTreasure", "", BottomRight, new Vector2(-104, y + 20));
        var pill = UiBuild.Image("TimePill", ui.btnTreasure.Transform, "UI/CounterPill", new Vector2(0.5f, 0f), new Vector2(196, 60), new Vector2(0, -8), ImageType.Sliced);
        pill.RectTransform.Pivot = new Vector2(0.5f, 1f);
        pill.RaycastTarget = false;
        ui.txtTimeGift = ScreenKit.TagLabel("Time", pill.RectTransform, UIMainGame.OpenNow, 32, 14, 20);
        ui.btnTreasure.GameObject.SetActive(false);

        // The play button breathes gently; the pulse lives on a holder so the button's own press scale stays clean.
        var holder = UiBuild.Rect("PlayPulse", parent, new Vector2(0.5f, 0f), new Vector2(600, 214), new Vector2(0, y - 107));
        holder.Pivot = Center;
        holder.AnchoredPosition = new Vector2(0, y);
        holder.DOScale(1.05f, 0.8f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        var play = UiBuild.Image("BtnTapToPlay", holder, "UI/PlayButton", Center, new Vector2(600, 214));
        var button = play.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = play;

        // The label area of the art: x 180..570, y 30..160 from the top.
        var labelBox = UiBuild.Rect("Label", play.Transform, TopLeft, new Vector2(390, 130), new Vector2(180, -30));
        labelBox.Pivot = TopLeft;
        ScreenKit.ShadowLabel("Text", labelBox, "Tap to Play", 64, ScreenKit.Bold, 5f);
        ui.btnTapToPlay = button;
    }

    /// <summary>
    /// The help overlay: a pointing hand with a bubble of words on the play button, on the main cat and on the ship's
    /// hull (those two follow what the scene draws), shown for a moment.
    /// </summary>
    private static void Hints(UIMainGame ui, RectTransform parent)
    {
        Hint(ui, parent, "HintPlay", HelpTarget.None, new Vector2(0.5f, 0f), new Vector2(130, 300), default, "Tap to fish!", new Vector2(-300, 170), new Vector2(300, 100));
        Hint(ui, parent, "HintCat", HelpTarget.MainCat, Center, default, new Vector2(0.05f, 0.75f), "Tap a cat\nto dress it", new Vector2(-40, 330), new Vector2(300, 140));
        Hint(ui, parent, "HintShip", HelpTarget.Ship, Center, default, default, "Tap a part\nto upgrade it", new Vector2(270, -120), new Vector2(300, 140));
    }

    /// <summary>A hand whose fingertip is the hint's point, and a bubble of words beside it; both join the overlay's pictures.</summary>
    private static void Hint(UIMainGame ui, RectTransform parent, string name, HelpTarget target, Vector2 anchor, Vector2 position, Vector2 offset,
        string words, Vector2 bubbleAt, Vector2 bubbleSize)
    {
        var holder = UiBuild.Rect(name, parent, anchor, Vector2.Zero, position);
        holder.Pivot = Center;
        var hint = holder.GameObject.AddComponent<HelpHint>();
        hint.target = target;
        hint.offset = offset;

        var bubble = UiBuild.Image("Bubble", holder, "UI/SpeechBubble", Center, bubbleSize, bubbleAt, ImageType.Sliced);
        bubble.RectTransform.Pivot = Center;
        bubble.RaycastTarget = false;
        bubble.Enabled = false;
        var tail = UiBuild.Image("Tail", bubble.Transform, "UI/SpeechBubbleTail", new Vector2(bubbleAt.X < 0 ? 0.75f : 0.25f, bubbleAt.Y < 0 ? 1f : 0f), new Vector2(58, 60),
            new Vector2(0, bubbleAt.Y < 0 ? -30 : 30));
        tail.RectTransform.Pivot = new Vector2(0.5f, 1f);
        tail.RectTransform.LocalScale = new Vector3(bubbleAt.X < 0 ? 1f : -1f, bubbleAt.Y < 0 ? -1f : 1f, 1f);
        tail.RaycastTarget = false;
        tail.Enabled = false;
        var text = ScreenKit.Label("Words", bubble.RectTransform, words, 36, ScreenKit.Navy, ScreenKit.SemiBold);
        text.RectTransform.OffsetMin = new Vector2(20, 14);
        text.RectTransform.OffsetMax = new Vector2(-20, -8);
        text.RaycastTarget = false;
        text.Enabled = false;
        hint.bubble = bubble;
        hint.words = text;

        var hand = Hand("Hand", holder, Center, Vector2.Zero, 0f);
        ui.tuts.Add(hand);
        ui.tuts.Add(bubble);
        ui.tuts.Add(tail);
    }

    /// <summary>
    /// Makes one pointing hand and leaves its Image disabled while the object stays active, so
    /// showing a hint means setting Enabled, not SetActive.
    /// </summary>
    private static Image Hand(string name, RectTransform parent, Vector2 anchor, Vector2 position, float angle)
    {
        var img = UiBuild.Image(name, parent, "UI/TapHand", anchor, new Vector2(170, 170), position);
        // Puts the reference point in the upper part of the hand, about 65 from the left and 145
        // from the bottom of the 170 square. The given position names that spot, and a rotation
        // turns around it.
        img.RectTransform.Pivot = new Vector2(0.38f, 0.85f);
        img.RectTransform.LocalRotation = angle;
        img.RaycastTarget = false;
        img.Enabled = false;
        return img;
    }

    /// <summary>
    /// Returns the holder, not the rays: the holder is what gets switched on and off, while the
    /// endless spin runs on the child beneath it.
    /// </summary>
    private static GameObject EffectLight(Transform canvas)
    {
        var holder = UiBuild.Rect("EffectLight", canvas, Center, new Vector2(512, 512), new Vector2(0, 400));
        var rays = UiBuild.Image("Rays", holder, "UI/GlowRays", Center, new Vector2(512, 512));
        rays.RaycastTarget = false;
        var spin = rays.RectTransform;
        // A full turn ends on the angle it began with, so the restart every 12 seconds shows no
        // jump. The static lambdas capture nothing; the transform reaches them as the tween's
        // object argument, hence the casts.
        Tweens.To(spin, static o => ((Transform)o).LocalRotation, static (o, v) => ((Transform)o).LocalRotation = v, -360f, 12f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>The flying coin and its floating amount: drawn in the world on the "UI" layer, above the main screen.</summary>
    private static void FlightTemplates(UIMainGame ui)
    {
        // The flying coin and gem are the counters' icons drawn larger in a glow, with a short trail behind them.
        ui.sprCoin = Sprites.Get("UI/CoinFlight");
        ui.sprGem = Sprites.Get("UI/GemFlight");

        var fly = GameObject.CreateTemplate("FlyIcon").AddComponent<SpriteRenderer>();
        fly.Sprite = ui.sprCoin;
        fly.SortingLayerName = UILayer;
        fly.SortingOrder = 20;
        var trail = GameObject.CreateTemplate("Trail", fly.Transform).AddComponent<FlightTrail>();
        trail.SortingLayerName = UILayer;
        trail.SortingOrder = 19;
        ui.sprFly = fly;

        // The amount's own renderer only holds the text; its child draws it, outlined, popping in and staggered so
        // amounts never cover one another.
        var textGo = GameObject.CreateTemplate("TextCoinCollect");
        var text = textGo.AddComponent<TextRenderer>();
        text.Font = ScreenKit.Bold;
        text.FontSize = 0.82f;
        text.Color = Color.White;
        text.Anchor = TextAnchor.MiddleCenter;
        text.SortingLayerName = UILayer;
        text.SortingOrder = 22;
        text.Enabled = false;

        var amount = GameObject.CreateTemplate("Amount", textGo.Transform).AddComponent<FloatingAmount>();
        amount.Fill = FlyTextColor;
        amount.SortingLayerName = UILayer;
        amount.SortingOrder = 22;
        ui.textCoinCollect = text;
    }
}
