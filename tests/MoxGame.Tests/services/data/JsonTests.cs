/*
 * Fixes the JSON forms that stored records and server answers depend on. JsonReaderUtil is tested
 * for an exact round trip of CUserData, for ASCII-only output, for loosely typed fields and for
 * input that must throw. SerializeToJson is tested for the wrapper objects it puts around lists
 * and maps.
 */
using System.Text.Json;

namespace MoxGame.Tests;

public class JsonTests
{
    [Fact]
    public void A_progress_record_keeps_its_stored_form()
    {
        const string stored = """
            {"gSignInDay":3,"gSignInTime":null,"todayLogined":1,"gDailyTaskReceiveArr":{"2":1,"1":0},
            "gDailyTaskProgressArr":{},"gDailyTaskProgressBtn":{},"TaskProgress":"20.00","gMainTaskProgress":1,
            "LoginTime":"1772413200","quitTime":null,"GuideTaskType":0,"hasDoneAmount":0,"CompleteAmount":0,"Level_5":1,
            "Level_10":0,"Level_15":0,"Level_20":0,"Level_25":0,"Level_30":0,"gSkipWindow":0,"isLockLands":[false,true],
            "plantStates":[3,0],"singleLandIndex":[0,1],"PlantCount":7,"SpecialAbility":[1,2,3,4,5],"PlantLevel":2}
            """;
        var record = JsonReaderUtil.JsonToData<CUserData>(stored);
        Assert.Equal([PlantState.growingHalf, PlantState.none], record.plantStates);
        // The line breaks serve only the reader of the test. Member order, nulls and numbers held
        // as strings must come back exactly.
        Assert.Equal(stored.ReplaceLineEndings(""), JsonReaderUtil.DataToJson(record));
        // An unknown member is skipped, and an array missing from the text keeps its default of
        // five zeros.
        Assert.Equal(new int[5], JsonReaderUtil.JsonToData<CUserData>("""{"unknown":[{}]}""").SpecialAbility);
    }

    /// <summary>
    /// Characters outside printable ASCII become escapes with upper-case digits, the emoji as a
    /// surrogate pair, while / &lt; + ' &amp; stay as they are.
    /// </summary>
    [Fact]
    public void Texts_are_written_in_printable_ascii() => Assert.Equal(
        """
        "\u4E2D\u00E9\uD83D\uDE00\u007F\u001F\b\t\n\f\r\"\\/<+'&"
        """,
        JsonReaderUtil.DataToJson("中é😀\u007f\u001f\b\t\n\f\r\"\\/<+'&"));

    [Fact]
    public void Loose_fields_take_whatever_the_server_sends()
    {
        var sheet = JsonReaderUtil.JsonToData<UserInfoSheet>(
            """{"Red":3,"Exp":"3","TJHC":12.5,"ServerTime":4102444800,"Valid":true,"diamond":9}""");
        // Values keep the type they were sent in: "3" stays a string, and 4102444800 exceeds an
        // int and becomes a long. Names are case-sensitive, so "diamond" leaves Diamond null.
        Assert.Equal([3, "3", 12.5, 4102444800L, true, null],
            new[] { sheet.Red, sheet.Exp, sheet.TJHC, sheet.ServerTime, sheet.Valid, sheet.Diamond });
        // The same field becomes a ViewParamsList for an object and stays text for a string.
        Assert.IsType<ViewParamsList>(JsonReaderUtil.JsonToData<GameConfigSheet>("""{"cOpenUI":{}}""").cOpenUI);
        Assert.Equal("0A1B", JsonReaderUtil.JsonToData<GameConfigSheet>("""{"cOpenUI":"0A1B"}""").cOpenUI);
        Assert.Equal("x", JsonReaderUtil.JsonToData<UserInfo>("""{"privilege":["a"],"openid":"x"}""").openid);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("""{"PlantCount":""")]
    [InlineData("""{"PlantCount":"seven"}""")]
    public void A_text_without_a_fitting_record_throws(string? text) =>
        Assert.ThrowsAny<JsonException>(() => JsonReaderUtil.JsonToData<CUserData>(text));

    [Fact]
    public void Bare_lists_and_maps_travel_in_wrappers()
    {
        Assert.Equal("""{"target":[1,2]}""", SerializeToJson.ListToJson([1, 2]));
        Assert.Equal([1, 2], SerializeToJson.ListFromJson<int>("""{"target":[1,2]}"""));
        // The key "b" has no value, so it is dropped and the shorter list sets the size.
        var map = SerializeToJson.DicFromJson<string, int>("""{"keys":["a","b"],"values":[1]}""");
        Assert.Equal("""{"keys":["a"],"values":[1]}""", SerializeToJson.DicToJson(map));
    }
}
