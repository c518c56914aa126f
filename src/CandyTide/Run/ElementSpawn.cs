/*
 * Fills the sea for the second controller with pooled copies of one item, band by band.
 * GameplayController calls CallStart first to load the bands, then SpawnItemRandom and
 * SpawnItemSpecial when a run starts. Both pair the map's element lists with the bands by index
 * and hand each chosen element to Spawn, which files the copy as ordinary or special. With no
 * bands loaded, both loops end at once and nothing spawns.
 */
using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Pooling;

namespace CandyTide.Run;

/// <summary>The band spawner of the second controller: candies at random heights in their bands, then the specials.</summary>
public sealed class ElementSpawn : Behaviour
{
#pragma warning disable IDE1006 // the spawner's field names
    public GameAssetModel? gameAssetModel;
    public ElementModel? elementModel;
    public CatModel? catModel;
    public int itemNumber;
    public Transform? parent;
    public ItemControl? item;
    public List<string> itemSpecial = new();
    /// <summary>
    /// GameplayController.ClearItemHooked takes a hooked object out of here before despawning it,
    /// so ClearItems does not despawn the same object again.
    /// </summary>
    public List<GameObject> list_Items = new();
    public List<GameObject> list_Items_Special = new();
    public List<Deep> deeps = new();
#pragma warning restore IDE1006

    public static ElementSpawn? Instance { get; private set; }

    static ElementSpawn() => GameStatics.Register(static () => Instance = null);

    protected override void Awake()
    {
        Instance = this;
        itemSpecial.Clear();
        var data = GameData.Instance;
        // Models already assigned win; the shared game data only fills the gaps.
        gameAssetModel ??= data?.GameAssetModel;
        elementModel ??= data?.elementModel;
        catModel ??= data?.catModel;
    }

    protected override void OnDestroy()
    {
        // Awake takes the slot unconditionally, so a newer spawner may hold it by now and must
        // keep it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void CallStart() => deeps = GameData.Instance?.deepModel.DeepsOnMap ?? new List<Deep>();

    public void SpawnItemRandom()
    {
        ClearItems();
        var lists = GameData.Instance?.deepModel.ElementsOnMap;
        if (lists is null)
        {
            return;
        }

        // The shorter list sets the limit: three element lists over two bands fill bands 0 and 1
        // and skip the third list.
        for (int i = 0; i < lists.Count && i < deeps.Count; i++)
        {
            foreach (var e in lists[i])
            {
                if (e.Type == ElementType.None)
                {
                    Spawn(e, HeightIn(deeps[i]));
                }
            }
        }
    }

    /// <summary>Chests come about half the time unless already spawned; a locked cat always comes and is unlocked at once.</summary>
    public void SpawnItemSpecial()
    {
        var lists = GameData.Instance?.deepModel.ElementsOnMap;
        if (lists is null)
        {
            return;
        }

        for (int i = 0; i < lists.Count && i < deeps.Count; i++)
        {
            foreach (var e in lists[i])
            {
                if (e.Type == ElementType.Chest && !itemSpecial.Contains(e.ID))
                {
                    if (Module.EasyRandom(0, 100) <= 50)
                    {
                        Spawn(e, HeightIn(deeps[i]));
                    }
                }
                else if (e.Type == ElementType.Cat && catModel?.FindByID(e.IDCat) is { Unlock: false } cat)
                {
                    Spawn(e, HeightIn(deeps[i]));
                    // Once set, the pattern above no longer matches, so a cat listed in two bands
                    // still comes only once.
                    cat.Unlock = true;
                }
            }
        }
    }

    public void Spawn(Element element, float posY)
    {
        if (item is null)
        {
            return;
        }

        float x = GameRandom.Range(-2.6f, 2.6f);
        var copy = ObjectPool.Instance.Spawn(item, Vector3.Zero, parent ?? Transform);
        copy.Transform.LocalPosition = new Vector3(x, posY, 0f);
        copy.CallStart(element);
        (element.Type == ElementType.None ? list_Items : list_Items_Special).Add(copy.GameObject);
    }

    public void RemoveItemHook(GameObject g, List<GameObject> lst) => lst.Remove(g);

    public void ClearItems()
    {
        var pool = ObjectPool.Instance;
        foreach (var go in list_Items)
        {
            if (!go.IsDestroyed)
            {
                pool.Despawn(go);
            }
        }

        list_Items.Clear();
    }

    /// <summary>
    /// Negating turns depths into heights and swaps the ends: a band from 10 to 20 gives -20 to
    /// -10, lower bound first.
    /// </summary>
    private static float HeightIn(Deep band) => Module.EasyRandom(-band.DeepMax, -band.DeepMin);
}
