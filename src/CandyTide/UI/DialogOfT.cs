/*
 * Holds one live instance per concrete dialog type, set on creation, cleared on destruction or by
 * the reset handed to GameStatics, and opened through DialogManager's stack.
 */
using CandyTide.Core;
using CandyTide.Engine.Core;

namespace CandyTide.UI;

/// <summary>A concrete dialog type: one registered instance, shown through the dialog stack.</summary>
public abstract class Dialog<T> : Dialog
    where T : Dialog<T>
{
    public static T? Instance { get; private set; }

    static Dialog() => GameStatics.Register(static () => Instance = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance is not null && !Instance.IsDestroyed && !ReferenceEquals(Instance, this))
        {
            // A second copy destroys itself and leaves Instance alone, so derived OnCreate
            // overrides must check IsDestroyed after the base call.
            GameObject.DestroyImmediate(GameObject);
            return;
        }

        Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public virtual void Show()
    {
        if (Instance is not null && DialogManager.Instance is not null)
        {
            DialogManager.Instance.OpenDialog(Instance);
        }
    }
}
