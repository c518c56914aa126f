using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Tweening;

namespace CandyTide.UI;

/// <summary>The quick pop of a panel shown inside a dialog (the details, the requirements, the coming-soon note).</summary>
public static class PanelPop
{
    public static void In(RectTransform? panel)
    {
        if (panel is null)
        {
            return;
        }

        Tweens.Kill(panel);
        panel.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        panel.DOScale(1f, 0.15f).SetEase(Ease.OutBack);
    }
}
