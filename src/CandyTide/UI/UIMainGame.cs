using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Tweening;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// The main screen over the sea: name, coin and gem counters, the buttons that open every other screen, their badges,
/// the treasure countdown, the tap-to-play button and the flights that carry rewards to the counters. A permanent
/// scene object, never on the dialog stack: it is shown and hidden by activating its object.
/// </summary>
public sealed class UIMainGame : Dialog<UIMainGame>
{
#pragma warning disable IDE1006 // scene references keep the game's names
    public UIButton? btnTapToPlay;
    public UIButton? btnProfile;
    public UIButton? btnTut;
    public UIButton? btnMap;
    public UIButton? btnInventory;
    public UIButton? btnTree;
    public UIButton? btnEvent;
    public UIButton? btnTreasure;
    public UIButton? btnShop;
    public UIButton? btnDailyQuest;
    public UIButton? btnDailyLogin;
    public UIButton? btnAchivement;
    public Button? btnPlusCoin;
    public Button? btnPlusGem;
    public GameState gameState = GameState.loading;
    public RectTransform? imgCoin;
    public RectTransform? imgGem;
    public Text? txtName;
    public Text? txtTimeGift;
    public GameObject? UIBase;
    public GameObject? cannotClick;
    public GameObject? effectLight;
    public Image? imgMap;
    public NoticeInButton? noticeQuest;
    public NoticeInButton? noticeDaily;
    public NoticeInButton? noticeAchivement;
    public Tween twe;

    /// <summary>The flying-sprite template, taken from the pool for each flight.</summary>
    public SpriteRenderer? sprFly;

    /// <summary>Template of the floating "x12" text.</summary>
    public TextRenderer? textCoinCollect;
    public Transform? coinTarget;
    public Transform? gemTarget;
    public Transform? inventoryTaget;
    public Sprite? sprCoin;
    public Sprite? sprGem;
    public int numberCollectRaise;
    public int numberCollect;
    public List<Image> tuts = new();
    public bool IsShowTuting;
#pragma warning restore IDE1006

    public void SetUI()
    {
    }

    public void NoticeAllCheck()
    {
    }

    /// <summary>Credits the truncated coins at once and flies a coin from the world position to the counter.</summary>
    public void CollectCoin(Vector3 pos, float coin, int type)
    {
    }

    public void EffectCollectItem(int Type, Vector3 pos, Sprite? spr)
    {
    }

    public Vector3 GetCoinIconPos() => imgCoin?.Position ?? Vector3.Zero;

    public void EffectUnlockNewMap()
    {
    }

    public void UnEffectUnlockNewMap()
    {
    }

    public void TutorialSkip()
    {
    }

    public void ActionPlay()
    {
    }

    public void EffectChestBox()
    {
    }
}
