using CandyTide.Core;

namespace CandyTide.UI;

/// <summary>The tutorial scripts. Not built yet: shows the coming-soon panel.</summary>
public sealed class DialogTutorials : ComingSoonDialog<DialogTutorials>
{
    public void CallStart(Tut_Info _info)
    {
    }
}
