using System.Numerics;
using CandyTide.Catalog;
using CandyTide.Engine.Pooling;
using CandyTide.Run;

namespace CandyTide.Tests.Run;

/// <summary>The looks of a catch: the pop of a hooked element.</summary>
public class CatchLooksTests
{
    [Fact]
    public void A_hooked_candy_pops_on_its_picture_with_a_sparkle_and_a_reused_element_starts_at_rest()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        var e = run.Swimming(ElementType.None);
        var picture = e.goItem[0].Transform;
        var rest = picture.LocalScale;

        run.Touch(e);
        Assert.Equal(ElementState.Hooking, e.Type);
        Assert.True(picture.LocalScale.X > rest.X * 1.05f, "the picture swells");
        Assert.Equal(Vector3.One, e.Transform.LocalScale); // the element itself keeps its swing
        Assert.Equal(1, BurstEffect.LiveCopies());

        run.Step(60);
        Assert.Equal(rest, picture.LocalScale);
        Assert.Equal(0, BurstEffect.LiveCopies()); // the sparkle went back to its pool

        // Back in the pool mid-pop, then taken again: it shows at rest.
        var other = run.Swimming(ElementType.None);
        var otherPicture = other.goItem[0].Transform;
        run.Touch(other);
        ObjectPool.Instance.Despawn(other.GameObject);
        var again = ObjectPool.Instance.Spawn(run.Elements.elementTemplate!, Vector3.Zero);
        Assert.Same(other, again);
        Assert.Equal(rest, otherPicture.LocalScale);
    }
}
