using CandyTide.Engine.Core;
using CandyTide.Garden;

namespace CandyTide.UI;

/// <summary>Asks before a tree is dug out of its pot. Not built yet: shows the coming-soon panel.</summary>
public sealed class Popup_Remove_Tree : ComingSoonDialog<Popup_Remove_Tree>
{
    /// <summary>The pot and its garden cell.</summary>
    public void CallStart(TreePot g, Component? t)
    {
    }
}
