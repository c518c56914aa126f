using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;
using CandyTide.Engine.Pooling;
using CandyTide.Engine.Rendering;
using CandyTide.Engine.Tweening;
using CandyTide.Services;

namespace CandyTide.Run;

/// <summary>One caught candy jumping from the water to the cat that eats it; the cat pays its coins.</summary>
public sealed class ElementRigibodyControl : Behaviour
{
    /// <summary>Where every flight of the catch leaves the water.</summary>
    public static readonly Vector3 StartPosition = new(0f, -4.5f, 0f);

#pragma warning disable IDE1006 // the flight's field names
    public Rigidbody2D? rigidbody2D;
    public SpriteRenderer? render;
#pragma warning restore IDE1006

    private CatControl? cat;
    private Element? element;
    private Action? landed;

    /// <summary>The candy the flight carries (empty once it has landed).</summary>
    public Element? Carrying => element;

    public void CallStart(CatControl? cat, Element e)
    {
        this.cat = cat;
        element = e;
        if (render is not null)
        {
            render.Sprite = GameData.Instance?.GameAssetModel.GetImageElementByID(e.ID);
        }

        Transform.Position = StartPosition;
        Transform.LocalScale = Vector3.One;
        var body = rigidbody2D;
        if (cat is null || body is null)
        {
            Land();
            return;
        }

        var to = (cat.trfCat ?? cat.Transform).Position;
        float power = Module.EasyRandom(5f, 10f);
        float duration = Module.EasyRandom(0.5f, 1.5f);
        body.DOJump(new Vector2(to.X, to.Y), power, 1, duration).OnComplete(landed ??= Land);
    }

    /// <summary>The cat eats it: the main cat pays the candy's coins, any other cat the bonus share of them.</summary>
    private void Land()
    {
        var e = element;
        var eater = cat;
        element = null;
        cat = null;
        SoundManager.Instance?.PlayOnCamera(SoundId.CandyMunch);
        var at = Transform.Position;
        float scale = 1f;
        if (eater is not null)
        {
            // A main cat already casting the next line keeps casting: an eat would cut the cast before its
            // "ReelOut" and the dive would never start.
            if (!(eater.IsMain && GameManager.Instance is { IsPlay: true }))
            {
                eater.Eating();
            }

            at = (eater.trfCat ?? eater.Transform).Position;
            scale = EaterScale(eater);
            if (ElementManager.Instance?.eatEffect is { } sparkle)
            {
                ObjectPool.Instance.Spawn(sparkle, Transform.Position + (render?.Transform.LocalPosition ?? Vector3.Zero)).Play(0f, true);
            }
        }

        if (e is not null)
        {
            GameControl.Instance?.ElementToCoin(at, e, scale);
        }

        if (rigidbody2D is not null)
        {
            Tweens.Kill(rigidbody2D);
        }

        ObjectPool.Instance.Despawn(GameObject);
    }

    /// <summary>The multiplier of a cat: 1 for the main cat (the map's first), the map's element scale for the others.</summary>
    public static float EaterScale(CatControl eater)
    {
        var data = GameData.Instance;
        if (data is null)
        {
            return 1f;
        }

        var cats = data.catModel.CatsOnMap;
        string main = cats.Count > 0 ? cats[0].ID : "";
        return eater.resource is { } c && c.ID != main ? data.elementModel.ElementScale : 1f;
    }

    protected override void OnCloned(CloneContext context)
    {
        rigidbody2D = context.RemapOrNull(rigidbody2D);
        render = context.RemapOrNull(render);
        cat = null;
        element = null;
        landed = null;
    }
}
