/*
 * Pins the saved text of a game down to its member order, because SaveData must write what
 * LoadData can read back without loss. Two tests compare the whole text with constants built on
 * MiniContent, where the content is small enough to write out; the others use the default content
 * and check structure, repeated saves and odd input. GameFixture supplies the store, the clock and
 * the game data, and Relaunch loads again from the same store. The exact comparisons hold only
 * while the fixture's clock and random draws repeat from run to run.
 */
using System.Text.Json;
using CandyTide.Core;
using CandyTide.Engine.Storage;

namespace CandyTide.Tests.Core;

public class SavedGameTests
{
    // A game in progress on the one-map content, written by hand in the saved format: every member, in order.
    // Lines break only between members; the text itself has no whitespace.
    private static readonly string HandWritten = string.Concat("""
        {"DBUser":{"ID":"P1","Name":"Marina","NCoin":1200,"NGem":3,"dayLogin":2,"isLoginReward":true},"Friends":[],
        "SaveDataGame":{"user_Data":{"ID":"P1","Name":"Marina","NCoin":1200,"NGem":3,"dayLogin":2,"isLoginReward":true},
        "Cats":[{"ID":"C1","Name":"Pip","IDElement":[],"Unlock":true,"IDSkin":"K1"}],
        "Skins":[{"ID":"K1","Name":"Cap","Unlock":true,"IndexHat":1,"IndexClothes":-1}],
        "Maps":[{"ID":"M1","Name":"Tiny Bay","IndexMap":1,"IDSkins":[],"IDCats":["C1"],"IDInventorySeeds":[],"IDElements":[],
        "IDFlowers":[],"IDDeeps":[],"IDTrees":[],"Unlock":true,"Unlocking":false,"IDShip":"S","IDHook":"H","IDAnchor":"A",
        "IDTreePot":"T","IDCrowNest":"N"}],
        "IvSkins":[{"ID":"K1","Name":"Cap","Desc":"","Number":1,"Unlock":true}],
        "IvFlowers":[{"ID":"F1","Name":"Daisy","Desc":"White.","Number":4,"Unlock":false}],"IvSeeds":[],
        "Ships":[{"ID":"S","Name":"Raft","Level":0,"Type":0,"Levels":[{"Level":1,"Speed":5,"Capacity":0,"Deep":0,"EyeRange":0,"PlantSlot":0,"CDPlant":0,"RequirementCoin":0}]},
        {"ID":"H","Name":"Pin","Level":0,"Type":1,"Levels":[{"Level":1,"Speed":0,"Capacity":2,"Deep":0,"EyeRange":0,"PlantSlot":0,"CDPlant":0,"RequirementCoin":0}]},
        {"ID":"A","Name":"Stone","Level":0,"Type":2,"Levels":[{"Level":1,"Speed":0,"Capacity":0,"Deep":20,"EyeRange":0,"PlantSlot":0,"CDPlant":0,"RequirementCoin":0}]},
        {"ID":"N","Name":"Barrel","Level":0,"Type":3,"Levels":[{"Level":1,"Speed":0,"Capacity":0,"Deep":0,"EyeRange":9,"PlantSlot":0,"CDPlant":0,"RequirementCoin":0}]},
        {"ID":"T","Name":"Bucket","Level":0,"Type":4,"Levels":[{"Level":1,"Speed":0,"Capacity":0,"Deep":0,"EyeRange":0,"PlantSlot":1,"CDPlant":0,"RequirementCoin":0}]}],
        "TreePots":[{"ID":"0|T0","HaveTree":true,"HasSpray":true,"HaveInsect":false,"IsHarvest":false,"Level":0,
        "Tree":{"ID":"R1","Name":"Daisy","IDSeed":"E1","IDFlower":"F1","Level":0,"Levels":[{"Name":"Sprout","Level":1,"Rate":20,"Time":300}]},
        "PlantTime":"2027-03-10 08:00:00","Elements":[{"TimeLife":300,"TimeWater":60,"TimeBug":0,"TimeShowBug":0}]}],
        "Quests":[{"ID":"Q1","IDMap":"M1","Time":24,"IDFlower":["F1"],"IDSkin":"K1","NumberFlower":[3],"TimeStart":"2027-03-10 07:00:00"},
        {"ID":"","IDMap":"","Time":0,"IDFlower":[],"IDSkin":"","NumberFlower":[],"TimeStart":""}],
        "TreaSure":{"ID":"adasdasdas","Time":60,"RqmGem":40,"chest":{"Type":0,"CoinMin":100,"CoinMax":300,"RateToSeed":50,"RateToFlower":20,
        "TotalSeedMin":1,"TotalSeedMax":2,"TotalFlowerMin":1,"TotalFlowerMax":1},"TimeStart":"2027-03-10 09:00:00"},
        "SpecialDeal":{"ID":"","IDSkin":"K1","EndTime":"2027-03-09 00:00:00","ComingTime":"2027-03-12 00:00:00","IsTrade":true},
        "PackEvents":[],
        "DailyQuests":[{"ID":"D2","Name":"Two","Desc":"","NumberGemCollect":0,"NumberCoinCollect":20,"Type":"","Number":4,"NumberRqm":2,"IDRqm":"None","IsDone":true,"IsCollect":false}],
        "Achivements":[{"ID":"KDMAC001","Name":"First","Desc":"","NumberGemCollect":2,"NumberCoinCollect":0,"Type":"","Number":1,"NumberRqm":5,"IDRqm":"None","IsDone":false,"IsCollect":false}],
        "AchivementCountDown":{"CDCandy":[1,2],"CDWatchAds":3,"CDChest":0,"CDSkin":0,"CDFlower":0},"MapNow":0}}
        """.Split('\n').Select(l => l.Trim()));

    // A new game on the one-map content: one empty pot, a placeholder quest for the map and one more, no treasure,
    // the deal on offer for four days from now, the authored packs, three daily quests drawn and the first tier.
    private static readonly string NewGame = string.Concat("""
        {"DBUser":{"ID":"P1","Name":"Kelp","NCoin":0,"NGem":0,"dayLogin":0,"isLoginReward":false},"Friends":[],
        "SaveDataGame":{"user_Data":{"ID":"P1","Name":"Kelp","NCoin":0,"NGem":0,"dayLogin":0,"isLoginReward":false},
        "Cats":[{"ID":"C1","Name":"Pip","IDElement":[],"Unlock":true,"IDSkin":"None"}],
        "Skins":[],
        "Maps":[{"ID":"M1","Name":"Tiny Bay","IndexMap":1,"IDSkins":[],"IDCats":["C1"],"IDInventorySeeds":[],"IDElements":[],
        "IDFlowers":[],"IDDeeps":[],"IDTrees":[],"Unlock":true,"Unlocking":false,"IDShip":"S","IDHook":"H","IDAnchor":"A",
        "IDTreePot":"T","IDCrowNest":"N"}],
        "IvSkins":[],"IvFlowers":[],"IvSeeds":[],
        "Ships":[{"ID":"S","Name":"Raft","Level":0,"Type":0,"Levels":[{"Level":1,"Speed":5,"Capacity":0,"Deep":0,"EyeRange":0,
        "PlantSlot":0,"CDPlant":0,"RequirementCoin":0}]},
        {"ID":"H","Name":"Pin","Level":0,"Type":1,"Levels":[{"Level":1,"Speed":0,"Capacity":2,"Deep":0,"EyeRange":0,"PlantSlot":0,
        "CDPlant":0,"RequirementCoin":0}]},
        {"ID":"A","Name":"Stone","Level":0,"Type":2,"Levels":[{"Level":1,"Speed":0,"Capacity":0,"Deep":20,"EyeRange":0,"PlantSlot":0,
        "CDPlant":0,"RequirementCoin":0}]},
        {"ID":"N","Name":"Barrel","Level":0,"Type":3,"Levels":[{"Level":1,"Speed":0,"Capacity":0,"Deep":0,"EyeRange":9,"PlantSlot":0,
        "CDPlant":0,"RequirementCoin":0}]},
        {"ID":"T","Name":"Bucket","Level":0,"Type":4,"Levels":[{"Level":1,"Speed":0,"Capacity":0,"Deep":0,"EyeRange":0,"PlantSlot":1,
        "CDPlant":0,"RequirementCoin":0}]}],
        "TreePots":[{"ID":"0|T0","HaveTree":false,"HasSpray":false,"HaveInsect":false,"IsHarvest":false,"Level":0,"Tree":{"ID":"",
        "Name":"","IDSeed":"","IDFlower":"","Level":0,"Levels":[]},"PlantTime":"","Elements":[]}],
        "Quests":[{"ID":"","IDMap":"","Time":0,"IDFlower":[],"IDSkin":"","NumberFlower":[],"TimeStart":""},
        {"ID":"","IDMap":"","Time":0,"IDFlower":[],"IDSkin":"","NumberFlower":[],"TimeStart":""}],
        "TreaSure":{"ID":"","Time":0,"RqmGem":0,"chest":{"Type":0,"CoinMin":0,"CoinMax":0,"RateToSeed":0,"RateToFlower":0,
        "TotalSeedMin":0,"TotalSeedMax":0,"TotalFlowerMin":0,"TotalFlowerMax":0},"TimeStart":""},
        "SpecialDeal":{"ID":"Tovark","IDSkin":"K1","EndTime":"2027-03-14 09:30:00","ComingTime":"2027-03-17 09:30:00","IsTrade":false},
        "PackEvents":[{"ID":"kdb0010","Name":"SeedPack1","NameInGame":"Seeds","Type":2,"Gem":{"Type":0,"Price":0,"NumberResouce":0,
        "UnlockX2":false},"Coin":{"Type":0,"Price":0,"NumberResouce":0,"UnlockX2":false},"Box":{"Price":0,"BeginGem":0,"EndGem":0,
        "BeginCoin":0,"EndCoin":0,"BeginSeed":1,"EndSeed":3,"IsBest":false},"Skin":{"IDSkin":"","Price":0,"Gem":0,"Coin":0,
        "IsBest":false},"Duration":0,"Loop":0,"Sale":0,"IsBuy":false}],
        "DailyQuests":[{"ID":"D1","Name":"One","Desc":"","NumberGemCollect":0,"NumberCoinCollect":10,"Type":"","Number":0,"NumberRqm":1,
        "IDRqm":"None","IsDone":false,"IsCollect":false},
        {"ID":"D3","Name":"Three","Desc":"","NumberGemCollect":1,"NumberCoinCollect":0,"Type":"","Number":0,"NumberRqm":3,"IDRqm":"None",
        "IsDone":false,"IsCollect":false},
        {"ID":"D2","Name":"Two","Desc":"","NumberGemCollect":0,"NumberCoinCollect":20,"Type":"","Number":0,"NumberRqm":2,"IDRqm":"None",
        "IsDone":false,"IsCollect":false}],
        "Achivements":[{"ID":"KDMAC001","Name":"First","Desc":"","NumberGemCollect":2,"NumberCoinCollect":0,"Type":"","Number":0,
        "NumberRqm":5,"IDRqm":"None","IsDone":false,"IsCollect":false}],
        "AchivementCountDown":{"CDCandy":[1,2],"CDWatchAds":3,"CDChest":0,"CDSkin":0,"CDFlower":0},"MapNow":0}}
        """.Split('\n').Select(l => l.Trim()));

    /// <summary>
    /// Loads a text the game did not write itself, so a mistake shared by the writer and the reader
    /// cannot hide. The values differ from a new game's, for example 1200 coins where a new game
    /// has 0, so a member that failed to load would show up in the comparison.
    /// </summary>
    [Fact]
    public void A_hand_written_saved_game_loads_member_by_member_and_saves_back_unchanged()
    {
        // With load set to false the fixture leaves loading to the test, which lets the store be
        // filled before LoadData reads it.
        using var game = new GameFixture(MiniContent.Create(), load: false);
        game.Store.SetString("SaveData", HandWritten);
        game.Store.SetString("AdsTime", "2027-03-10 01:00:00");
        // The 10 is the day of the month on the fixture's clock, 2027-03-10, so this load counts
        // as the same day as the last one. The half-finished daily quest D2 is expected to come
        // through it untouched.
        game.Store.SetInt("LastDay", 10);

        game.Data.LoadData();

        var d = game.Data;
        // Coins and gems are read from the Module counters and not from the record, which shows
        // that loading also fills the counters the game works with.
        Assert.Equal((1200, 3, "Marina"), (Module.DrCoin.Value, Module.DrGem.Value, d.userModel.DBUser.Name));
        Assert.True(d.userModel.DBUser.isLoginReward);
        Assert.Equal("K1", d.catModel.CatsOnMap[0].IDSkin);
        // Q1 names M1, the map at index 0, which is where MapNow points. The second quest in the
        // text has an empty map ID and must not be picked.
        Assert.Equal("Q1", d.questModel.QuestOnMap!.ID);
        Assert.Equal("adasdasdas", d.questModel.TreaSures.ID);
        // Single throws unless the list holds exactly one quest, so this also checks that no
        // further quests were drawn during the load.
        Assert.Equal(4, d.questModel.DailyQuests_InDay.Single().Number);
        Assert.Equal(300, d.treeModel.TreePots[0].Tree.Levels[0].Time);
        // F1 is stored with Number 4 and Unlock false, so the count is returned for a locked entry
        // as well.
        Assert.Equal(4, d.inventoryModel.GetNumberInventorysByID("F1", 1));
        // The map's IDHook is "H", the second entry of Ships. Assert.Same demands the very same
        // object and not an equal copy, so a change made through HookOnMap is also seen in the
        // list.
        Assert.Same(d.shipModel.Ships[1], d.shipModel.HookOnMap);

        d.SaveData();

        // The comparison covers the full text, so an added, dropped, renamed or reordered member
        // fails here. A change to the saved format has to be made in both constants, at the place
        // where the member is written.
        Assert.Equal(HandWritten, game.SavedText);
    }

    /// <summary>
    /// Checks every default of a new game at once, then checks that loading does not recompute any
    /// of them.
    /// </summary>
    [Fact]
    public void A_new_game_on_the_one_map_content_saves_exactly_its_defaults()
    {
        using var game = new GameFixture(MiniContent.Create());
        game.Data.SaveData();
        // The dates follow from the fixture's clock: it starts at 2027-03-10 09:30:00, the deal
        // ends four days later on the 14th, and the next one comes three days after that on the
        // 17th. The daily quests appear in drawn order, D1, D3, D2, so the text also depends on
        // the fixture's random sequence.
        Assert.Equal(NewGame, game.SavedText);

        // An hour later, the same day: loaded and saved again, nothing has moved.
        game.Clock.Advance(TimeSpan.FromHours(1));
        // The clock now reads 10:30. Deal times worked out afresh during the load would end in
        // 10:30:00 instead of 09:30:00, and the comparison below would fail.
        game.Relaunch();
        game.Data.SaveData();
        Assert.Equal(NewGame, game.SavedText);
    }

    /// <summary>
    /// Saving must not alter the state it writes, and loading must not add to it. The second save
    /// tests the first rule and the relaunch tests the other, here on the default content, which
    /// has more entries than the one-map content.
    /// </summary>
    [Fact]
    public void A_new_game_saved_twice_writes_identical_text_and_reads_back_to_the_same_text()
    {
        using var game = new GameFixture();
        game.Data.SaveData();
        string first = game.SavedText;
        game.Data.SaveData();
        Assert.Equal(first, game.SavedText);

        game.Relaunch();
        game.Data.SaveData();
        Assert.Equal(first, game.SavedText);
    }

    /// <summary>
    /// Checks names and order level by level on the default content. Lists are sampled through
    /// their first element, so the content needs at least one entry in each list indexed here; an
    /// empty one makes the indexer throw.
    /// </summary>
    [Fact]
    public void The_saved_text_has_the_members_in_field_order_and_the_player_record_twice()
    {
        using var game = new GameFixture();
        // An amount that a new game does not have, set on DBUser alone. Finding 77 under user_Data
        // further down shows that the second record is written from the current player and not
        // from an older copy.
        game.Data.userModel.DBUser.NCoin = 77;
        game.Data.SaveData();

        // The elements taken from the document are valid only until it is disposed, so it stays
        // open for the whole test.
        using var doc = JsonDocument.Parse(game.SavedText);
        var root = doc.RootElement;
        var s = root.GetProperty("SaveDataGame");
        Members(root, "DBUser,Friends,SaveDataGame");
        Members(s, "user_Data,Cats,Skins,Maps,IvSkins,IvFlowers,IvSeeds,Ships,TreePots,Quests,TreaSure,SpecialDeal,PackEvents,"
            + "DailyQuests,Achivements,AchivementCountDown,MapNow");
        Members(root.GetProperty("DBUser"), "ID,Name,NCoin,NGem,dayLogin,isLoginReward");
        // GetRawText returns the characters as they stand in the saved text, so the two player
        // records must agree in member order and number format as well as in value.
        Assert.Equal(root.GetProperty("DBUser").GetRawText(), s.GetProperty("user_Data").GetRawText());
        Assert.Equal(77, s.GetProperty("user_Data").GetProperty("NCoin").GetInt32());
        Members(s.GetProperty("Cats")[0], "ID,Name,IDElement,Unlock,IDSkin");
        Members(s.GetProperty("Skins")[0], "ID,Name,Unlock,IndexHat,IndexClothes");
        Members(s.GetProperty("Maps")[0], "ID,Name,IndexMap,IDSkins,IDCats,IDInventorySeeds,IDElements,IDFlowers,IDDeeps,IDTrees,"
            + "Unlock,Unlocking,IDShip,IDHook,IDAnchor,IDTreePot,IDCrowNest");
        Members(s.GetProperty("IvSeeds")[0], "ID,Name,Desc,Number,Unlock");
        Members(s.GetProperty("Ships")[0], "ID,Name,Level,Type,Levels");
        Members(s.GetProperty("Ships")[0].GetProperty("Levels")[0], "Level,Speed,Capacity,Deep,EyeRange,PlantSlot,CDPlant,RequirementCoin");
        Members(s.GetProperty("TreePots")[0], "ID,HaveTree,HasSpray,HaveInsect,IsHarvest,Level,Tree,PlantTime,Elements");
        Members(s.GetProperty("TreePots")[0].GetProperty("Tree"), "ID,Name,IDSeed,IDFlower,Level,Levels");
        Members(s.GetProperty("Quests")[0], "ID,IDMap,Time,IDFlower,IDSkin,NumberFlower,TimeStart");
        Members(s.GetProperty("TreaSure"), "ID,Time,RqmGem,chest,TimeStart");
        Members(s.GetProperty("TreaSure").GetProperty("chest"),
            "Type,CoinMin,CoinMax,RateToSeed,RateToFlower,TotalSeedMin,TotalSeedMax,TotalFlowerMin,TotalFlowerMax");
        Members(s.GetProperty("SpecialDeal"), "ID,IDSkin,EndTime,ComingTime,IsTrade");
        var pack = s.GetProperty("PackEvents")[0];
        Members(pack, "ID,Name,NameInGame,Type,Gem,Coin,Box,Skin,Duration,Loop,Sale,IsBuy");
        Members(pack.GetProperty("Gem"), "Type,Price,NumberResouce,UnlockX2");
        Members(pack.GetProperty("Box"), "Price,BeginGem,EndGem,BeginCoin,EndCoin,BeginSeed,EndSeed,IsBest");
        Members(pack.GetProperty("Skin"), "IDSkin,Price,Gem,Coin,IsBest");
        Members(s.GetProperty("DailyQuests")[0], "ID,Name,Desc,NumberGemCollect,NumberCoinCollect,Type,Number,NumberRqm,IDRqm,IsDone,IsCollect");
        Members(s.GetProperty("AchivementCountDown"), "CDCandy,CDWatchAds,CDChest,CDSkin,CDFlower");

        // A new game: the first map open, its first cat aboard, one empty pot, one placeholder quest per map and one more.
        Assert.True(s.GetProperty("Maps")[0].GetProperty("Unlock").GetBoolean());
        Assert.True(s.GetProperty("Cats")[0].GetProperty("Unlock").GetBoolean());
        Assert.Equal("0|T0", s.GetProperty("TreePots")[0].GetProperty("ID").GetString());
        // Six is one placeholder for each of the five maps plus the extra one. The one-map content
        // gives two by the same rule.
        Assert.Equal(6, s.GetProperty("Quests").GetArrayLength());
        Assert.Equal(3, s.GetProperty("DailyQuests").GetArrayLength());
        // Four days after the fixture clock's start at 2027-03-10 09:30:00.
        Assert.Equal("2027-03-14 09:30:00", s.GetProperty("SpecialDeal").GetProperty("EndTime").GetString());
    }

    /// <summary>
    /// Both an object without members and a JSON null must give a usable treasure, so that code
    /// reading its ID or its chest needs no null check after a load.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    public void An_empty_treasure_member_loads_as_a_treasure_with_an_empty_id(string treasure)
    {
        using var game = new GameFixture();
        // Gives the treasure an ID before saving, so the empty ID found after the relaunch can
        // only come from the replaced member and not from a value that was empty all along.
        game.Data.questModel.TreaSures.ID = "adasdasdas";
        game.Data.SaveData();
        var text = game.SavedText;
        // The start lies just past the colon and the end is the comma before SpecialDeal, so
        // exactly the member's value is cut out. With "{}" the result reads
        // "TreaSure":{},"SpecialDeal": and so on. This relies on SpecialDeal being written
        // directly after TreaSure.
        int start = text.IndexOf("\"TreaSure\":", StringComparison.Ordinal) + "\"TreaSure\":".Length;
        int end = text.IndexOf(",\"SpecialDeal\"", StringComparison.Ordinal);
        game.Store.SetString("SaveData", text[..start] + treasure + text[end..]);

        game.Relaunch();

        Assert.Equal("", game.Data.questModel.TreaSures.ID);
        // Reading CoinMax would throw if the chest were null, so this checks that the nested
        // object exists as well as that its value is zero.
        Assert.Equal(0, game.Data.questModel.TreaSures.chest.CoinMax);
    }

    /// <summary>
    /// Takes the record out of the parsed text, writes it again and expects the same characters as
    /// the SaveDataGame member. DBUser and Friends, which surround that member in the store, must
    /// not appear.
    /// </summary>
    [Fact]
    public void The_cloud_copy_is_the_saved_record_alone()
    {
        using var game = new GameFixture();
        game.Data.SaveData();
        // The record is read from the saved text and not from the live models, so the comparison
        // covers reading and writing together.
        var record = RecordJson.FromJson<UserModel>(game.SavedText).SaveDataGame;
        using var doc = JsonDocument.Parse(game.SavedText);
        Assert.Equal(doc.RootElement.GetProperty("SaveDataGame").GetRawText(), record.ToJson());
    }

    /// <summary>
    /// Joins the property names in document order and compares them with one string, so a missing,
    /// extra or swapped member fails and the message shows both lists. Values are not looked at. An
    /// element that is not an object makes EnumerateObject throw.
    /// </summary>
    private static void Members(JsonElement e, string expected) =>
        Assert.Equal(expected, string.Join(",", e.EnumerateObject().Select(p => p.Name)));
}
