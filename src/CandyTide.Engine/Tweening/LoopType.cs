namespace CandyTide.Engine.Tweening;

public enum LoopType
{
    /// <summary>Every cycle starts again from the start value.</summary>
    Restart,

    /// <summary>Odd cycles play the curve backwards in time, so two cycles go there and back.</summary>
    Yoyo,
}
