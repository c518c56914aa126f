using CandyTide.Engine.Core;

namespace CandyTide.Run;

/// <summary>Sits beside a picture under water: out of view its element stops swimming, back in view it swims again.</summary>
public sealed class ElementPicture : Behaviour
{
    private ElementControl? element;

    private ElementControl? Element => element ??= GetComponentInParent<ElementControl>();

    protected override void OnBecameInvisible() => Element?.PauseSwim();

    protected override void OnBecameVisible() => Element?.ResumeSwim();

    protected override void OnCloned(CloneContext context) => element = null;
}
