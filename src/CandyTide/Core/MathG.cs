/*
 * Rewards are plain products: 2 hours, 3 people and level 4 give 24.
 */
namespace CandyTide.Core;

public static class MathG
{
    public static int CoinReward(int _hour, int _nPeople, int _lvBuild) => _hour * _nPeople * _lvBuild;

    public static int ResourceReward(int _hour, int _n, int _lvBuild) => _hour * _n * _lvBuild;
}
