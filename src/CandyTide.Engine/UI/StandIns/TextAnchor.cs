namespace CandyTide.Engine.Rendering.Text;

// Stand-in: replaced by the text layout's anchor.
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
