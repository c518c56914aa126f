/*
 * Plays a run so that the game's static state fills up, calls GameStatics.ResetAll, then walks the
 * static fields of the game's assembly by reflection and lists those that still hold something.
 * Because the fields are found by reflection, a newly added static is covered without a change
 * here.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Run;
using CandyTide.Tests.Run;
using CandyTide.UI;

namespace CandyTide.Tests.App;

/// <summary>The host's one reset leaves no scene object, handler or request log of an earlier game behind.</summary>
public sealed class GameStaticsTests
{
    [Fact]
    public void After_the_reset_no_static_of_the_game_holds_a_scene_object_a_handler_or_a_logged_request()
    {
        using var run = new SceneRun();
        run.PlayToClimb();
        DialogTutorials.IsClickTut = true;
        // These checks prove that there is something to clear; without them the test could pass on
        // statics that were never filled.
        Assert.NotNull(GameControl.Instance);
        Assert.NotNull(Popup_Received.Instance);
        Assert.NotEmpty(SoundManager.Requested);

        GameStatics.ResetAll();

        var left = new List<string>();
        foreach (var (owner, field) in GameStaticFields())
        {
            object? value = field.GetValue(null);
            // Readonly fields are let off for components and handlers, since a reset cannot assign
            // them. Request logs are judged by their count instead, as the log object may stay
            // while its entries must go. Null falls through to false.
            bool stale = value switch
            {
                Component or Delegate => !field.IsInitOnly,
                ICollection c when value.GetType().Name.StartsWith("RecentLog", StringComparison.Ordinal) => c.Count > 0,
                _ => false,
            };
            if (stale)
            {
                left.Add(owner.Name + "." + field.Name);
            }
        }

        Assert.Empty(left);
        Assert.False(DialogTutorials.IsClickTut);
        Assert.Equal(0, CandyTide.Core.Module.CountChestInDay);
    }

    /// <summary>Static fields of every game type, and of the generic bases (one registered instance per dialog or service type) as each type closes them.</summary>
    private static IEnumerable<(Type Owner, FieldInfo Field)> GameStaticFields()
    {
        var seen = new HashSet<Type>();
        foreach (var type in typeof(GameData).Assembly.GetTypes())
        {
            for (var t = type; t is not null && t.Assembly == typeof(GameData).Assembly; t = t.BaseType)
            {
                // Open generic types have no static values to read, and types marked
                // CompilerGenerated keep cached lambdas that would count as handlers. The set
                // stops a base shared by several types from being listed twice.
                if (t.ContainsGenericParameters || t.IsDefined(typeof(CompilerGeneratedAttribute)) || !seen.Add(t))
                {
                    continue;
                }

                foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Constants are skipped, as they cannot hold an object between games.
                    if (!f.IsLiteral)
                    {
                        yield return (t, f);
                    }
                }
            }
        }
    }
}
