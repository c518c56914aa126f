/*
 * Moves the background instead of the hook. MoveBG_Down tweens it to the anchor's depth and then
 * sets Module.isUp, the shared flag that lets the per-frame MoveBG_Up shift it towards pointEnd.
 * There the flag is cleared, the background tweens back to pointStart, and
 * GameplayController.Hook_End closes the cycle.
 */
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.Timing;
using CandyTide.Engine.Tweening;

namespace CandyTide.Run;

/// <summary>The second controller's depth markers and rope mover: the background drops to the anchor's depth and rises back.</summary>
public sealed class BackgroundControl : Behaviour
{
#pragma warning disable IDE1006 // the mover's field names
    /// <summary>The band marker template (a rock with the band's depth written on it).</summary>
    public TextRenderer? rock;
    public float deep;
    public int indexOfDeep;
    public float movespeed;
    public float pointStart;
    public float pointEnd;
#pragma warning restore IDE1006

    private Action? rose;

    public void TestDeep()
    {
        var bands = GameData.Instance?.deepModel.DeepsOnMap;
        if (bands is null || rock is null)
        {
            return;
        }

        foreach (var band in bands)
        {
            var marker = GameObject.Instantiate(rock, Transform);
            // Markers sit below the parent's origin at half the band's depth: a DeepMin of 10
            // gives y = -5.
            marker.Transform.LocalPosition = new System.Numerics.Vector3(0, band.DeepMin / -2, 0);
            marker.Text = NumberText.Of(band.DeepMin);
        }
    }

    public void DropRopeStart()
    {
        MainScreen.Show(false);
        // Cleared before the drop so that Update does not shift the background while the tween is
        // moving it.
        Module.isUp = false;
        MoveBG_Down();
    }

#pragma warning disable IDE1006 // the mover's operation names
    public void MoveBG_Down()
    {
        deep = GameData.Instance?.shipModel.AnchorOnMap?.GetDeep() ?? 0;
        Transform.DOMoveY(deep, 2f).OnComplete(() =>
        {
            Module.isUp = true;
            indexOfDeep += 1;
        });
    }

    public void MoveBG_Up()
    {
        movespeed = 5f;
        if (!Module.isUp)
        {
            return;
        }

        var p = Transform.Position;
        // Scaled by frame time: at 5 units a second, a frame of 0.02 seconds moves it 0.1.
        p.Y -= movespeed * Time.DeltaTime;
        Transform.Position = p;
        if (Transform.Position.Y <= pointEnd)
        {
            // Cleared before the tween starts, so later frames return early and the return tween
            // is started once per cycle.
            Module.isUp = false;
            rose ??= () => GameplayController.Instance?.Hook_End();
            Transform.DOMoveY(pointStart, 1f).OnComplete(rose);
        }
    }
#pragma warning restore IDE1006

    protected override void Update() => MoveBG_Up();
}
