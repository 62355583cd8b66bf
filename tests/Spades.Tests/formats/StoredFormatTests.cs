/*
 * Compares what StoredSamples writes with literals, so a changed key, spelling, order or number
 * kind fails a test. Preferences, the game in progress, the plain history and the cloud save are
 * compared character for character. The replayed hand and the hand log depend on how cards fell,
 * so they pass through Shape first, which parses the JSON, blanks numbers and cards, and folds
 * repeated array items. A changed value in StoredSamples needs the matching literal here changed
 * with it.
 */
#nullable enable
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Spades.Tests.Formats;

/// <summary>
/// Every file the game keeps or hands out, written from a small fixed state and compared with the bytes a
/// released game writes. Renaming a stored key, a member or an enum member breaks the players' saves, logs
/// or cloud copies; these fail first.
/// </summary>
public partial class StoredFormatTests
{
    [Fact]
    public void The_preference_store_keeps_its_keys_kinds_and_values()
    {
        Assert.Equal(
            """{"Quest":{"t":"s","v":"{\u0022DailyQuest\u0022:[],\u0022MilestoneQuest\u0022:[]}"},"aidDescending":{"t":"i","v":"1"},"aidForcedCard":{"t":"i","v":"0"},"aidFourColourDeck":{"t":"i","v":"0"},"aidNextHand":{"t":"i","v":"0"},"aidOneClick":{"t":"i","v":"1"},"aidSpadesFirst":{"t":"i","v":"0"},"aidSpeed":{"t":"i","v":"1"},"chip":{"t":"s","v":"61500"},"highestChip":{"t":"s","v":"50000"},"isFBLogin":{"t":"i","v":"0"},"opponentLevel":{"t":"i","v":"1"},"partnerGameBlindNil":{"t":"i","v":"0"},"partnerGameBlindNilSuccess":{"t":"i","v":"0"},"partnerGameNil":{"t":"i","v":"0"},"partnerGameNilSuccess":{"t":"i","v":"0"},"partnerGamePlay":{"t":"i","v":"2"},"partnerGameWon":{"t":"i","v":"1"},"soloGameNil":{"t":"i","v":"0"},"soloGameNilSuccess":{"t":"i","v":"0"},"soloGamePlay":{"t":"i","v":"0"},"soloGameWon":{"t":"i","v":"0"},"sound":{"t":"i","v":"1"},"userId":{"t":"i","v":"0"},"username":{"t":"s","v":"Ada"},"version":{"t":"s","v":"1.0"},"vibrate":{"t":"i","v":"1"}}""",
            StoredSamples.Preferences());
    }

    [Fact]
    public void The_game_in_progress_keeps_its_members_and_spellings()
    {
        // "dealt" is the hand as dealt, not what is left: L-2 is still listed for seat 3 although
        // it already lies in "trick". Seat 0 has no robot and is written as null. The rules are
        // the default ones, so no "rules" member appears.
        Assert.Equal(
            """{"format":"spades-game-in-progress","version":1,"id":5,"variant":"Classic","boot":500,"lowerLimit":-150,"upperLimit":150,"dealSeed":11,"gameNumber":2,"hand":1,"phase":"Playing","dealer":2,"seats":[{"robot":null,"dealt":["L-9","L-10","L-13","S-2","S-3","S-12","F-4","F-5","F-9","F-10","K-5","K-7","K-10"],"bid":3,"blindNil":false,"line":[3,0,0,0,0,0,0,0]},{"robot":{"userId":4,"name":"Robot 4","chip":9500,"picture":"U_4"},"dealt":["L-3","L-8","L-11","L-12","S-9","S-13","S-14","F-11","F-12","K-4","K-6","K-8","K-14"],"bid":3,"blindNil":false,"line":[3,0,0,0,0,0,0,0]},{"robot":{"userId":9,"name":"Robot 9","chip":120000,"picture":"U_9"},"dealt":["L-5","L-6","L-7","S-8","S-10","F-3","F-6","F-7","F-14","K-3","K-11","K-12","K-13"],"bid":3,"blindNil":false,"line":[3,0,0,0,0,0,0,0]},{"robot":{"userId":2,"name":"Robot 2","chip":500,"picture":"U_2"},"dealt":["L-2","L-4","L-14","S-4","S-5","S-6","S-7","S-11","F-2","F-8","F-13","K-2","K-9"],"bid":3,"blindNil":false,"line":[3,0,0,0,0,0,0,0]}],"tricks":[],"trick":[{"seat":3,"card":"L-2"}],"history":[]}""",
            StoredSamples.GameInProgress());
    }

    [Fact]
    public void The_history_keeps_its_members_and_numbers_its_variants()
    {
        // Variants are stored by number here (Whiz 3, Mirror 4), so reordering that enum would
        // change the meaning of kept games. The unfinished game sets no rules and the member is
        // left out, while its unset score and hands are written as zeros.
        Assert.Equal(
            """{"version":1,"totals":[{"variant":3,"games":1,"wins":1,"biggestWin":1000,"hands":{"played":6,"bidsMade":4,"nilBids":1,"nilsMade":1,"blindNilBids":1,"blindNilsMade":0,"bags":3},"houseRuleGames":1}],"games":[{"game":7,"date":"2026-03-14T15:09:26","variant":3,"stake":1000,"finalScore":212,"chips":1000,"balance":51000,"won":true,"hands":{"played":6,"bidsMade":4,"nilBids":1,"nilsMade":1,"blindNilBids":1,"blindNilsMade":0,"bags":3},"rules":"bags=5"}],"unfinished":{"game":8,"date":"2026-03-15T08:00:00","variant":4,"stake":500,"finalScore":0,"chips":-500,"balance":50500,"won":false,"hands":{"played":0,"bidsMade":0,"nilBids":0,"nilsMade":0,"blindNilBids":0,"blindNilsMade":0,"bags":0}}}""",
            StoredSamples.History());
    }

    /// <summary>A kept game's hands for a review, by their shape: the cards and numbers are the hand's, the members and their spelling the format.</summary>
    [Fact]
    public void The_history_keeps_a_games_hands_for_a_review_under_their_members()
    {
        // Numbers come out as 0, so "version":0 is only the shape of a version. Texts that are not
        // cards survive, which is why the date and "deal=left" are compared exactly.
        Assert.Equal(
            """{"version":0,"totals":[],"games":[{"game":0,"date":"2026-03-14T15:09:26","variant":0,"stake":0,"finalScore":0,"chips":0,"balance":0,"won":false,"hands":{"played":0,"bidsMade":0,"nilBids":0,"nilsMade":0,"blindNilBids":0,"blindNilsMade":0,"bags":0},"replays":[{"hand":0,"seed":0,"limits":[0],"rules":"deal=left","dealer":0,"dealt":[["card"]],"points":[0],"bags":[0],"bids":[0],"blindNil":[false],"plays":["card"]}]}],"unfinished":null}""",
            Shape(StoredSamples.HistoryWithReplay()));
    }

    [Fact]
    public void The_cloud_save_keeps_its_record_and_member_names()
    {
        // Upper-case hexadecimal, two digits to a byte, as Convert.ToHexString gives it. The
        // comparison is whole, so the fixture's values count as well as the member names.
        Assert.Equal(
            "D9D9F7A26474797065685341564544415441676D656D62657273A2666D79496E666FA264747970656A506C61796572496E666F676D656D62657273A5667573657249640C68757365726E616D6563416461646368697019F03C6B68696768657374436869701A000124F869697346424C6F67696EF56A73746174697374696373A264747970656A53746174697374696373676D656D62657273AA6F706172746E657247616D65506C6179026E706172746E657247616D65576F6E016E706172746E657247616D654E696C0173706172746E657247616D65426C696E644E696C0075706172746E657247616D654E696C5375636365737300781A706172746E657247616D65426C696E644E696C53756363657373006C736F6C6F47616D65506C6179036B736F6C6F47616D65576F6E016B736F6C6F47616D654E696C0072736F6C6F47616D654E696C5375636365737301",
            StoredSamples.CloudSave());
    }

    /// <summary>The log's lines by their shape: how the robots played is not the format, so numbers and cards are blanked.</summary>
    [Fact]
    public void The_hand_log_keeps_its_fields_and_spellings()
    {
        // The number of lines is compared too: seed 3 has to give a game of exactly two hands,
        // then its "game" line. Booleans are not blanked, so "gameOver" must be false and then
        // true, and one blind nil bid would turn [false] into [false,true].
        Assert.Equal(new[]
        {
            """{"type":"hand","game":0,"hand":0,"variant":"Classic","boot":0,"limits":[0],"dealer":0,"first":0,"dealt":[["card"]],"bids":[0],"blindNil":[false],"tricks":[{"leader":0,"plays":[[0,"card"]],"winner":0}],"score":[{"Bid":0,"Made":0,"RoundBags":0,"Bonus":0,"RoundPoints":0,"BagPenalty":0,"TotalBags":0,"TotalPoints":0}],"gameOver":false,"humanInput":{"bid":"autopilot","plays":["autopilot"]}}""",
            """{"type":"hand","game":0,"hand":0,"variant":"Classic","boot":0,"limits":[0],"dealer":0,"first":0,"dealt":[["card"]],"bids":[0],"blindNil":[false],"tricks":[{"leader":0,"plays":[[0,"card"]],"winner":0}],"score":[{"Bid":0,"Made":0,"RoundBags":0,"Bonus":0,"RoundPoints":0,"BagPenalty":0,"TotalBags":0,"TotalPoints":0}],"gameOver":true,"humanInput":{"bid":"autopilot","plays":["autopilot"]}}""",
            """{"type":"game","game":0,"variant":"Classic","boot":0,"chipsBefore":[0],"chipsAfter":[0],"totals":[0],"winners":[0]}""",
        }, StoredSamples.HandLogLines().Select(Shape));
    }

    /// <summary>A JSON line with every number 0, every card "card", and each array holding the distinct shapes of its items.</summary>
    internal static string Shape(string line) => Shape(JsonNode.Parse(line)!).ToJsonString();

    /// <summary>
    /// Builds a new tree, since a JsonNode can have only one parent. Items are told apart by their
    /// JSON text because nodes compare by reference: [-150,150] becomes [0,0] and then [0], and
    /// thirteen tricks of one shape become one. Member order is kept. A null member stays null, but
    /// a null array item matches no type pattern and ends as 0.
    /// </summary>
    private static JsonNode Shape(JsonNode node) => node switch
    {
        JsonObject o => new JsonObject(o.Select(p => KeyValuePair.Create(p.Key, p.Value is null ? null : (JsonNode?)Shape(p.Value)))),
        JsonArray a => new JsonArray(a.Select(item => Shape(item!)).DistinctBy(shape => shape.ToJsonString()).ToArray()),
        JsonValue v when v.TryGetValue(out string? text) => JsonValue.Create(CardName().IsMatch(text) ? "card" : text),
        JsonValue v when v.TryGetValue(out bool flag) => JsonValue.Create(flag),
        _ => JsonValue.Create(0),
    };

    /// <summary>
    /// A suit letter, a dash and one or two digits: "L-2" and "K-14" match, "deal=left" and
    /// "autopilot" do not. The rank's range is not checked.
    /// </summary>
    [GeneratedRegex(@"^[LSFK]-\d{1,2}$")]
    private static partial Regex CardName();
}
