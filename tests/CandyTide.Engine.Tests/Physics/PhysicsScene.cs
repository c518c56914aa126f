/*
 * Builds colliders on fresh game objects and drives them through a TestLoop, so the physics tests
 * can set up a scene in a few lines. Colliders are triggers by default, at z = 0. Tests place
 * shapes, attach a log with Listen, move things with MoveTo and then call NextStep so that physics
 * sees the new positions.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Physics;

namespace CandyTide.Engine.Tests.Physics;

/// <summary>Small builders for physics tests.</summary>
internal static class PhysicsScene
{
    public static T Add<T>(string name, Vector2 position, bool trigger = true, float rotation = 0, int layer = 0, Transform? parent = null)
        where T : Collider2D, new()
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = new Vector3(position, 0);
        go.Transform.LocalRotation = rotation;
        var c = go.AddComponent<T>();
        c.IsTrigger = trigger;
        return c;
    }

    public static BoxCollider2D Box(string name, Vector2 position, Vector2 size, bool trigger = true, float rotation = 0, int layer = 0)
    {
        var c = Add<BoxCollider2D>(name, position, trigger, rotation, layer);
        c.Size = size;
        return c;
    }

    public static CircleCollider2D Circle(string name, Vector2 position, float radius, bool trigger = true)
    {
        var c = Add<CircleCollider2D>(name, position, trigger);
        c.Radius = radius;
        return c;
    }

    public static TriggerLog Listen(Collider2D c) => c.GameObject.AddComponent<TriggerLog>();

    /// <summary>
    /// Sets the world position, not the local one, and keeps z.
    /// </summary>
    public static void MoveTo(Component c, float x, float y) => c.Transform.Position = new Vector3(x, y, c.Transform.Position.Z);

    /// <summary>Runs frames until one more physics step has happened.</summary>
    public static void NextStep(TestLoop t, int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            // Read afresh on each pass, so every requested step must raise the count beyond its
            // latest value.
            int before = t.Loop.Physics.StepCount;
            t.StepUntil(() => t.Loop.Physics.StepCount > before, 10);
        }
    }
}
