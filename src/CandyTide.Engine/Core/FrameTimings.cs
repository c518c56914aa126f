using System.Diagnostics;

namespace CandyTide.Engine.Core;

/// <summary>Where the last frame's time went, in stopwatch ticks (benchmarks read it; it costs a few clock reads).</summary>
public struct FrameTimings
{
    /// <summary>Input polling and the frame clock (with the window backend this includes waiting for the frame).</summary>
    public long Input;

    /// <summary>Fixed steps, Start, Update, animations, tweens, scripts, LateUpdate, timed events, destruction.</summary>
    public long Logic;

    /// <summary>The render pass: walking, visibility, sorting and filling the draw list.</summary>
    public long Render;

    /// <summary>The backend drawing the list and showing the frame, and the audio update.</summary>
    public long Present;

    public readonly double LogicMs => Logic * 1000.0 / Stopwatch.Frequency;

    public readonly double RenderMs => Render * 1000.0 / Stopwatch.Frequency;

    public readonly double PresentMs => Present * 1000.0 / Stopwatch.Frequency;
}
