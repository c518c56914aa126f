using System.Numerics;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Tweening;
using CandyTide.UI;

namespace CandyTide.Run;

/// <summary>
/// The second controller: it places a marker at each band and drives the band spawner. Nothing in the game starts
/// its run; the game's own run is <see cref="GameControl"/>.
/// </summary>
public sealed class GameplayController : Behaviour
{
#pragma warning disable IDE1006 // the controller's field names
    public BackgroundControl? backgroundControl;
    public HookControl? hookControl;
    public ElementSpawn? elementSpawn;
    public List<GameObject> list_ItemHooked = new();
    public List<GameObject> list_ItemHooked_Special = new();
    public Transform? bottle;
    public Transform? chestBox;
    public Transform? ground;
    public TextRenderer? timeText;
    public CatBonusControl? catBonus;
#pragma warning restore IDE1006

    private Action? eventBottle;

    public static GameplayController? Instance { get; private set; }

    static GameplayController() => GameStatics.Register(static () => Instance = null);

    protected override void Awake()
    {
        // A second controller destroys its own object and leaves the first in place; a reference
        // to an already destroyed controller is replaced instead.
        if (Instance is { IsDestroyed: false } && !ReferenceEquals(Instance, this))
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate rejected in Awake also ends here, and the comparison keeps it from clearing
        // the first controller's Instance.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Start()
    {
        backgroundControl?.TestDeep();
        elementSpawn?.CallStart();
    }

#pragma warning disable IDE1006 // the controller's operation names
    public void Hook_Start()
    {
        list_ItemHooked_Special.Clear();
        MainScreen.Show(false);
        backgroundControl?.DropRopeStart();
        elementSpawn?.SpawnItemRandom();
        elementSpawn?.SpawnItemSpecial();
    }

    public void Hook_End() => MainScreen.Show(true);
#pragma warning restore IDE1006

    /// <summary>
    /// Pass a list other than the spawner's own two: the loop removes from those, and changing a
    /// list while foreach walks it throws.
    /// </summary>
    public void ClearItemHooked(List<GameObject> lst)
    {
        var pool = ObjectPool.Instance;
        foreach (var go in lst)
        {
            if (go.GetComponent<CapsuleCollider2D>() is { } capsule)
            {
                // ItemControl.Hooked switches the collider off; without this the object would come
                // back from the pool unable to be touched.
                capsule.Enabled = true;
            }

            // Ends the endless swing, which would otherwise keep turning the object while it lies
            // in the pool.
            go.Transform.DOKill();
            elementSpawn?.list_Items.Remove(go);
            elementSpawn?.list_Items_Special.Remove(go);
            pool.Despawn(go);
        }

        lst.Clear();
    }

    public int GetCoin() => 0;

    public void GetChestBox()
    {
    }

    /// <summary>The bottle swells out of the sea, then its quest starts.</summary>
    public void GetBottle()
    {
        if (bottle is null)
        {
            GetEventBottle();
            return;
        }

        bottle.GameObject.SetActive(true);
        bottle.DOScale(new Vector3(2f, 2f, 1f), 1.5f).OnComplete(eventBottle ??= GetEventBottle);
    }

    /// <summary>A new trade quest, shown on the event screen; the bottle goes away.</summary>
    public void GetEventBottle()
    {
        GameData.Instance?.questModel.AddNewQuest();
        Popup_Event.Instance?.Show();
        Popup_Event.Instance?.CallStart();
        bottle?.GameObject.SetActive(false);
    }

    /// <summary>A new treasure trade, shown on the treasure screen.</summary>
    public void GetEventChestBox()
    {
        GameData.Instance?.questModel.AddNewTreeSure();
        Popup_Treasure.Instance?.Show();
        Popup_Treasure.Instance?.CallStart();
    }

    /// <summary>A bonus at the cat's place for the cat of the first special item hooked; showing it unlocks the cat.</summary>
    public void GetCatBonus(Vector3 posCat)
    {
        if (catBonus is null || list_ItemHooked_Special.Count == 0
            || list_ItemHooked_Special[0].GetComponent<ItemControl>()?.info is not { } info
            || GameData.Instance?.catModel.FindByID(info.IDCat) is not { } cat)
        {
            return;
        }

        ObjectPool.Instance.Spawn(catBonus, posCat).CallStart(cat);
    }
}
