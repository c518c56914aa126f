using CandyTide.Engine.Core;

namespace CandyTide.UI;

/// <summary>The sea chart's answer to a voyage past the maps built so far.</summary>
public sealed class Popup_MnComingSoon : Behaviour
{
#pragma warning disable IDE1006
    public RectTransform? rectPanel;
    public UIButton? btnOk;
#pragma warning restore IDE1006

    private Action? close;

    protected override void Awake()
    {
        close ??= Close;
        btnOk?.SetUpEvent(close);

        // A tap on the dimmed cover around the panel closes it too.
        GetComponent<Engine.UI.Button>()?.OnClick.AddListener(close);
    }

    public void CallStart()
    {
        GameObject.SetActive(true);
        PanelPop.In(rectPanel);
    }

    public void Close() => GameObject.SetActive(false);

    protected override void OnCloned(CloneContext context)
    {
        rectPanel = context.RemapOrNull(rectPanel);
        btnOk = context.RemapOrNull(btnOk);
        close = null;
    }
}
