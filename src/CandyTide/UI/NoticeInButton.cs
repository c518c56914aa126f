using System.Globalization;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>The count badge on a button.</summary>
public sealed class NoticeInButton : Behaviour
{
#pragma warning disable IDE1006
    public Text? txtNotice;
#pragma warning restore IDE1006

    /// <summary>Shows or hides the badge; its text always becomes the count with at least two digits.</summary>
    public void CallStart(bool isNotice, int num)
    {
        GameObject.SetActive(isNotice);
        if (txtNotice is not null)
        {
            txtNotice.Value = num.ToString("00", CultureInfo.InvariantCulture);
        }
    }
}
