using System.Text;
using CandyTide.Core;
using CandyTide.Engine.Core;
using CandyTide.Engine.UI;

namespace CandyTide.UI;

/// <summary>
/// The player's profile: the name (edited in place), three sign-in buttons that only say they are not available
/// yet, and the way to the settings. The developer code typed as the name opens the developer tools instead.
/// </summary>
public sealed class Popup_Profile : Dialog<Popup_Profile>
{
    /// <summary>Most characters of a name: the longest that still fits the name pill on the main screen.</summary>
    public const int NameLimit = 12;

#pragma warning disable IDE1006 // the screen's field names
    public UIButton? btnConnectToFacebook;
    public UIButton? btnConnectToGoogle;
    public UIButton? btnConnectToIcloud;
    public UIButton? btnSetting;
    public Image? imAvatar;
    public InputField? inpName;
    public UIButton? btnClose;
#pragma warning restore IDE1006

    private Action? facebook;
    private Action? google;
    private Action? icloud;
    private Action? setting;
    private Action<string>? changeName;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            btnClose?.SetUpEvent(OnBackPressed);
            if (inpName is not null)
            {
                inpName.CharacterLimit = NameLimit;
            }
        }
    }

    public void CallStart()
    {
        var data = GameData.Instance;
        inpName?.SetValueWithoutNotify(data?.userModel.DBUser.Name ?? "");
        btnConnectToFacebook?.SetUpEvent(facebook ??= ActionBtnConnectToFacebook);
        btnConnectToGoogle?.SetUpEvent(google ??= ActionBtnConnectToGoogle);
        btnConnectToIcloud?.SetUpEvent(icloud ??= ActionBtnConnectToIcloud);
        btnSetting?.SetUpEvent(setting ??= ActionBtnSetting);
        if (inpName is not null)
        {
            inpName.OnEndEdit.RemoveAllListeners();
            inpName.OnEndEdit.AddListener(changeName ??= ChangeName);
        }

        if (imAvatar is not null && data?.catModel.CatsOnMap is { Count: > 0 } cats
            && data.GameAssetModel.GetImageIconCatByID(cats[0].ID) is { } face)
        {
            imAvatar.Sprite = face;
        }
    }

    /// <summary>
    /// The player finished editing the name. The developer code opens the tools and is kept out of the name (it is
    /// a secret; it would show on the main screen and travel in the saved game). Any other text becomes the name,
    /// an empty one too, less its control characters.
    /// </summary>
    public void ChangeName(string value)
    {
        var data = GameData.Instance;
        if (data is null)
        {
            return;
        }

        var user = data.userModel.DBUser;
        if (DeveloperCode.Matches(value))
        {
            inpName?.SetValueWithoutNotify(user.Name);
            Popup_ToolGame.Instance?.Show();
            Popup_ToolGame.Instance?.CallStart();
            return;
        }

        string name = CleanName(value);
        if (name != value)
        {
            inpName?.SetValueWithoutNotify(name);
        }

        if (name == user.Name)
        {
            return;
        }

        user.Name = name;
        UIMainGame.Instance?.SetUI();
        data.RequestSave();
    }

    public void ActionBtnConnectToFacebook() => Warn();

    public void ActionBtnConnectToGoogle() => Warn();

    public void ActionBtnConnectToIcloud() => Warn();

    public void ActionBtnSetting()
    {
        Popup_Setting.Instance?.Show();
        Popup_Setting.Instance?.CallStart();
    }

    /// <summary>One line, no control characters, no half of a character pair, at most <see cref="NameLimit"/> characters.</summary>
    public static string CleanName(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return "";
        }

        var sb = new StringBuilder(Math.Min(value.Length, NameLimit));
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                if (sb.Length + 2 > NameLimit)
                {
                    break;
                }

                sb.Append(c).Append(value[++i]);
                continue;
            }

            if (char.IsControl(c) || char.IsSurrogate(c))
            {
                continue;
            }

            if (sb.Length + 1 > NameLimit)
            {
                break;
            }

            sb.Append(c);
        }

        return sb.ToString();
    }

    protected override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        btnConnectToFacebook = context.RemapOrNull(btnConnectToFacebook);
        btnConnectToGoogle = context.RemapOrNull(btnConnectToGoogle);
        btnConnectToIcloud = context.RemapOrNull(btnConnectToIcloud);
        btnSetting = context.RemapOrNull(btnSetting);
        imAvatar = context.RemapOrNull(imAvatar);
        inpName = context.RemapOrNull(inpName);
        btnClose = context.RemapOrNull(btnClose);
        facebook = google = icloud = setting = null;
        changeName = null;
    }

    private static void Warn()
    {
        DialogWarning.Instance?.Show();
        DialogWarning.Instance?.CallStart();
    }
}
