using CandyTide.Engine.Core;

namespace CandyTide.UI;

/// <summary>Keeps its node and children alive across scene loads; an empty node has nothing to keep and goes.</summary>
public sealed class DontDestroyObject : Behaviour
{
    protected override void Awake()
    {
        if (Transform.ChildCount == 0)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        GameObject.DontDestroyOnLoad(GameObject);
    }
}
