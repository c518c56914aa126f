/*
 * Supplies a one-map GameContent from nine JSON texts held in a dictionary that is keyed by
 * GameContent's own file constants. The texts refer to each other by ID: map M1 names cat C1 and
 * the ship parts S, H, A, T and N, and each of those has its entry in the cat or ship text.
 * Renaming an ID therefore means changing both ends.
 */
using CandyTide.Catalog;

namespace CandyTide.Tests;

/// <summary>A one-map game small enough to write its whole saved game by hand.</summary>
public static class MiniContent
{
    /// <summary>
    /// Each call builds a new dictionary and passes it to FromTexts. The five ship parts have Types
    /// 0 to 4 and a single level each, while KDMAC002 points at KDMAC001 through IDRqm, which gives
    /// a test one chained achievement. All six tutorial steps stand at State 2, with hooked at 0.
    /// </summary>
    public static GameContent Create() => GameContent.FromTexts(new Dictionary<string, string>
    {
        [GameContent.UserFile] = """{"DBUser":{"ID":"P1"}}""",
        [GameContent.MapFile] = """
            {"Map_Defaults":[{"ID":"M1","Name":"Tiny Bay","IndexMap":1,"IDCats":["C1"],
              "IDShip":"S","IDHook":"H","IDAnchor":"A","IDTreePot":"T","IDCrowNest":"N"}]}
            """,
        [GameContent.ShipFile] = """
            {"Ship_Defaults":[
              {"ID":"S","Name":"Raft","Type":0,"Levels":[{"Level":1,"Speed":5}]},
              {"ID":"H","Name":"Pin","Type":1,"Levels":[{"Level":1,"Capacity":2}]},
              {"ID":"A","Name":"Stone","Type":2,"Levels":[{"Level":1,"Deep":20}]},
              {"ID":"N","Name":"Barrel","Type":3,"Levels":[{"Level":1,"EyeRange":9}]},
              {"ID":"T","Name":"Bucket","Type":4,"Levels":[{"Level":1,"PlantSlot":1}]}]}
            """,
        [GameContent.CatFile] = """{"Cat_Defaults":[{"ID":"C1","Name":"Pip"}]}""",
        [GameContent.DeepFile] = """{"Colors":[{"R":0,"G":0.5,"B":1,"A":1}]}""",
        [GameContent.SkinFile] = """{"SkinInShop_Defaults":[{"ID":"K1","Name":"Cap","Flowers":["F1"],"NumberFlowersRqm":[2]}]}""",
        [GameContent.QuestFile] = """
            {"DailyQuest_Defaults":[
              {"ID":"D1","Name":"One","NumberRqm":1,"NumberCoinCollect":10},
              {"ID":"D2","Name":"Two","NumberRqm":2,"NumberCoinCollect":20},
              {"ID":"D3","Name":"Three","NumberRqm":3,"NumberGemCollect":1}],
             "Achievement_Defaults":[{"ID":"KDMAC001","Name":"First","NumberRqm":5,"NumberGemCollect":2},
              {"ID":"KDMAC002","Name":"Second","NumberRqm":9,"NumberCoinCollect":50,"IDRqm":"KDMAC001"}],
             "AchivementCountDown":{"CDCandy":[1,2],"CDWatchAds":3}}
            """,
        [GameContent.PackFile] = """
            {"PackEvent_Default":[{"ID":"kdb0010","Name":"SeedPack1","NameInGame":"Seeds","Type":2,"Box":{"BeginSeed":1,"EndSeed":3}}]}
            """,
        [GameContent.TutorialFile] = """
            {"tut_StartGame":{"ID":"KDT01","State":2},"tut_PickHook":{"ID":"KDT02","State":2},
             "tut_HookDownCandy":{"ID":"KDT03","State":2},"tut_Upgrade":{"ID":"KDT04","State":2},
             "tut_NextMap":{"ID":"KDT05","State":2},"tut_TreePot":{"ID":"KDT06","State":2},"hooked":0}
            """,
    });
}
