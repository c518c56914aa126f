using CandyTide.Core;

namespace CandyTide.UI;

/// <summary>The tutorial scripts. Not built yet: shows the coming-soon panel.</summary>
public sealed class DialogTutorials : ComingSoonDialog<DialogTutorials>
{
    /// <summary>True while the tutorial lets taps through to the scene, even over the interface.</summary>
#pragma warning disable CA2211 // the tutorial script sets it
    public static bool IsClickTut;

    static DialogTutorials() => GameStatics.Register(static () => IsClickTut = false);
#pragma warning restore CA2211

    public void CallStart(Tut_Info _info)
    {
    }
}
