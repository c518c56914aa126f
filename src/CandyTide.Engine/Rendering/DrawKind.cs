namespace CandyTide.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured, coloured quad.</summary>
    Quad = 0,

    /// <summary>Clip the following draws to <see cref="DrawCommand.Scissor"/>.</summary>
    SetScissor = 1,

    /// <summary>Stop clipping.</summary>
    ClearScissor = 2,
}
