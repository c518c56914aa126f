/*
 * Holds a player's identity, balances and login-reward state in plain fields that the methods
 * overwrite in place, so existing references stay valid.
 */
namespace CandyTide.Core;

/// <summary>The player record. Coins and gems change only through Module.DrCoin and Module.DrGem.</summary>
public sealed class User_Data
{
    public string ID = "";
    public string Name = "";
    public int NCoin;
    public int NGem;
    public int dayLogin;
    public bool isLoginReward;

    /// <summary>
    /// A field added to this class must be copied here too, or it keeps its old value.
    /// </summary>
    public void LoadData(User_Data _user)
    {
        ID = _user.ID;
        Name = _user.Name;
        NCoin = _user.NCoin;
        NGem = _user.NGem;
        dayLogin = _user.dayLogin;
        isLoginReward = _user.isLoginReward;
    }

    /// <summary>
    /// ID survives the reset.
    /// </summary>
    public void ResetData()
    {
        Name = UserModel.NewPlayerName;
        NCoin = 0;
        NGem = 0;
        dayLogin = 0;
        isLoginReward = false;
    }

    public void ResetNewDay() => isLoginReward = false;

#pragma warning disable IDE1006
    /// <summary>
    /// At dayLogin 6 an unset flag gives true; at 7 the result stays false even after ResetNewDay.
    /// </summary>
    public bool isShowButtonDailyLogin() => !isLoginReward && dayLogin < 7;
#pragma warning restore IDE1006
}
