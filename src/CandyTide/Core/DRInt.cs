namespace CandyTide.Core;

/// <summary>A balance (coins or gems) kept in the live player record.</summary>
public sealed class DRInt : DRSaver<int>
{
    public DRInt(int valueDefault, TYPE_RESOURCE type)
        : base(valueDefault, type)
    {
    }

    public override int GetSaveValue()
    {
        var user = GameData.Instance?.userModel.DBUser;
        return user is null ? 0 : typedefaul switch
        {
            TYPE_RESOURCE.Coin => user.NCoin,
            TYPE_RESOURCE.Gem => user.NGem,
            _ => 0,
        };
    }

    public override void SetSaveValue(int value)
    {
        var user = GameData.Instance?.userModel.DBUser;
        if (user is null)
        {
            return;
        }

        if (typedefaul == TYPE_RESOURCE.Coin)
        {
            user.NCoin = value;
        }
        else if (typedefaul == TYPE_RESOURCE.Gem)
        {
            user.NGem = value;
        }

        if (value != 0)
        {
            Module.Action_ChangeValue(typedefaul, value);
        }
    }

    /// <summary>
    /// Adds (or, negative, takes away) an amount. The result sticks at the 32-bit limits instead of wrapping, so a
    /// large reward can never turn a rich balance negative; below zero stays unclamped, as every other write.
    /// </summary>
    public void Add(long amount)
    {
        long sum = Value + amount;
        Value = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
