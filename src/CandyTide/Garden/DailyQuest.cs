using CandyTide.Core;

namespace CandyTide.Garden;

/// <summary>A daily quest or an achievement tier: progress towards a target and its reward.</summary>
#pragma warning disable IDE1006
public sealed class DailyQuest
{
    public const string FirstTier = "None";

    public string ID = "";
    public string Name = "";
    public string Desc = "";
    public int NumberGemCollect;
    public int NumberCoinCollect;
    public string Type = "";
    public int Number;
    public int NumberRqm;
    public string IDRqm = FirstTier;
    public bool IsDone;
    public bool IsCollect;

    public void Reset()
    {
        Number = 0;
        IsDone = false;
        IsCollect = false;
    }

    public void checkProcess(int _Number)
    {
        if (IsCollect || IsDone)
        {
            return;
        }

        Number += _Number;
        IsDone = Number >= NumberRqm;
        if (IsDone)
        {
            Module.Action_NoticeCheck();
        }
    }
}
#pragma warning restore IDE1006
