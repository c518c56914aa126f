using CandyTide.Engine.Core;

namespace CandyTide.Services;

/// <summary>Keeps the asset loader going once a frame, across scene loads: it registers art and uploads a page a frame.</summary>
public sealed class AssetPump : Behaviour
{
    internal AssetLoader? Loader { get; set; }

    protected override void Update() => Loader?.Update();
}
