/*
 * Checks the CBOR form of a cloud save: what is written reads back whole, and what is damaged, of
 * another type or implausible is refused with one exception type. Good saves come from Sample
 * through Write. Payloads that Write would not produce are put together by Build, which lays out
 * the same nested records with one part changed. Refusals fall into two groups, unreadable layout
 * and values the game could not have written, and some tests tell them apart by the message.
 */
using System.Formats.Cbor;
using Spades.Core;
using Spades.Rules.Records;
using Spades.Services;

namespace Spades.Tests.Services;

public class CloudPayloadTests
{
    /// <summary>
    /// Holds values at the edges of what is accepted: the largest long and int, chips above 32
    /// bits, an accented name with an apostrophe, and nil counts where made equals bid. Each call
    /// builds new objects, so a test may alter its copy.
    /// </summary>
    private static SAVEDATA Sample() => new()
    {
        myInfo = new PlayerInfo { userId = 7, username = "Zoë O'Neil", chip = long.MaxValue, highestChip = 3_000_000_000, isFBLogin = true },
        statistics = new Statistics
        {
            partnerGamePlay = 10, partnerGameWon = 2, partnerGameNil = 30, partnerGameBlindNil = 4, partnerGameNilSuccess = 5,
            partnerGameBlindNilSuccess = 4, soloGamePlay = int.MaxValue, soloGameWon = 8, soloGameNil = 9, soloGameNilSuccess = 9,
        },
    };

    [Fact]
    public void A_save_reads_back_member_for_member()
    {
        var original = Sample();
        var read = CloudPayload.Read(CloudPayload.Write(original));

        // Strict comparison also fails on members present on one side only, so a member that is
        // lost on the way is noticed.
        Assert.Equivalent(original.myInfo, read.myInfo, strict: true);
        Assert.Equivalent(original.statistics, read.statistics, strict: true);
    }

    [Fact]
    public void The_bytes_name_every_record_type_and_every_member()
    {
        // CBOR stores text strings as plain UTF-8, so names can be searched for in the raw bytes.
        // The bytes between them decode to noise, which does no harm here.
        var text = System.Text.Encoding.UTF8.GetString(CloudPayload.Write(Sample()));
        foreach (var name in new[] { "SAVEDATA", "PlayerInfo", "Statistics", "myInfo", "statistics", "username", "chip", "isFBLogin" }
                     .Concat(PrefKeys.StatisticsCounters))
            Assert.Contains(name, text);
    }

    /// <summary>The payload's layout written by hand, with the parts a test wants to change.</summary>
    private static byte[] Build(string root = "SAVEDATA", string player = "PlayerInfo", string stats = "Statistics",
        bool chipAsText = false, string extraMember = null, bool dropChip = false, bool selfDescribed = true)
    {
        var w = new CborWriter(CborConformanceMode.Lax);
        if (selfDescribed) w.WriteTag(CborTag.SelfDescribeCbor);
        // Each Record call opens two maps, the record and its members, and therefore needs two
        // WriteEndMap calls later.
        Record(w, root, 2);
        w.WriteTextString("myInfo");
        // The map has a fixed length, so the count must match the members written below: 5
        // normally, 4 without chip, 6 with an extra one. A mismatch makes the writer throw before
        // any payload exists.
        Record(w, player, 5 - (dropChip ? 1 : 0) + (extraMember != null ? 1 : 0));
        w.WriteTextString("userId"); w.WriteInt32(1);
        w.WriteTextString("username"); w.WriteTextString("Anna");
        if (!dropChip)
        {
            w.WriteTextString("chip");
            if (chipAsText) w.WriteTextString("500"); else w.WriteInt64(500);
        }
        w.WriteTextString("highestChip"); w.WriteInt64(900);
        w.WriteTextString("isFBLogin"); w.WriteBoolean(false);
        if (extraMember != null) { w.WriteTextString(extraMember); w.WriteInt32(42); }
        w.WriteEndMap(); w.WriteEndMap();
        w.WriteTextString("statistics");
        Record(w, stats, PrefKeys.StatisticsCounters.Length);
        // Giving all counters the same value keeps the save plausible, since won never exceeds
        // played and made never exceeds bid.
        foreach (var counter in PrefKeys.StatisticsCounters) { w.WriteTextString(counter); w.WriteInt32(3); }
        w.WriteEndMap(); w.WriteEndMap();
        // Closes the root's members and then the root record, which stayed open around both inner
        // records.
        w.WriteEndMap(); w.WriteEndMap();
        return w.Encode();
    }

    /// <summary>
    /// Opens a record as a map of two entries, its type name and its members, and leaves both maps
    /// open for the caller to fill and close.
    /// </summary>
    private static void Record(CborWriter w, string type, int members)
    {
        w.WriteStartMap(2);
        w.WriteTextString("type"); w.WriteTextString(type);
        w.WriteTextString("members"); w.WriteStartMap(members);
    }

    /// <summary>
    /// The names must match exactly and in their place: a known type in the wrong position and a
    /// root in lower case are refused just like a foreign type.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process", "PlayerInfo", "Statistics")]
    [InlineData("SAVEDATA", "Spades.Core.GameState", "Statistics")]
    [InlineData("SAVEDATA", "PlayerInfo", "PlayerInfo")]
    [InlineData("savedata", "PlayerInfo", "Statistics")]
    public void A_record_of_any_other_type_makes_the_payload_unreadable(string root, string player, string stats)
    {
        var e = Assert.Throws<CloudPayloadException>(() => CloudPayload.Read(Build(root, player, stats)));
        Assert.Contains("type", e.Message);
    }

    /// <summary>
    /// Each entry breaks one condition of the layout. The trailing byte follows a complete payload,
    /// so the reader has to check that nothing is left over, and the last entry is one byte above
    /// the size limit.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "empty", Array.Empty<byte>() },
        { "null", null },
        { "garbage", new byte[] { 0x01, 0x02, 0x03, 0xFF } },
        { "truncated", Build()[..40] },
        { "trailing byte", Build().Append((byte)0x00).ToArray() },
        { "not self-described", Build(selfDescribed: false) },
        { "chip as text", Build(chipAsText: true) },
        { "chip missing", Build(dropChip: true) },
        { "too large", new byte[CloudPayload.MaxBytes + 1] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Damaged_payloads_are_refused_as_unreadable(string what, byte[] bytes)
    {
        // The description only names the case in the test results; this line gives the parameter a
        // use.
        Assert.NotNull(what);
        Assert.Throws<CloudPayloadException>(() => CloudPayload.Read(bytes));
    }

    [Fact]
    public void A_member_this_build_does_not_know_is_skipped()
    {
        // The extra member sits last in the player record with the value 42. The reader has to
        // step over it and still find the statistics that follow.
        var read = CloudPayload.Read(Build(extraMember: "xp"));
        Assert.Equal(500, read.myInfo.chip);
        Assert.Equal("Anna", read.myInfo.username);
        // Every counter in the built payload is 3, so the total is 3 partnership games + 3 Solo
        // games.
        Assert.Equal(6, read.statistics.totalPlay);
    }

    /// <summary>A save that reads, spoilt in one member to something this game never writes.</summary>
    public static TheoryData<string, Action<SAVEDATA>> Implausible => new()
    {
        { "a negative counter", d => d.statistics.partnerGameNil = -1 },
        { "more partnership games won than played", d => d.statistics.partnerGameWon = d.statistics.partnerGamePlay + 1 },
        { "more Solo games won than played", d => (d.statistics.soloGamePlay, d.statistics.soloGameWon) = (3, 4) },
        { "more nils made than bid", d => d.statistics.soloGameNilSuccess = d.statistics.soloGameNil + 1 },
        { "more blind nils made than bid", d => d.statistics.partnerGameBlindNilSuccess = d.statistics.partnerGameBlindNil + 1 },
        { "a negative user id", d => d.myInfo.userId = -7 },
        { "no name", d => d.myInfo.username = null },
        { "a blank name", d => d.myInfo.username = "   " },
        { "a name longer than the profile screen takes", d => d.myInfo.username = new string('a', PlayerName.MaxLength + 1) },
        { "a name with a line break", d => d.myInfo.username = "Ann\r\nBob" },
        { "a name with a terminal escape", d => d.myInfo.username = "Ann\u001b[31m" },
        { "a name with a NUL", d => d.myInfo.username = "Ann\0" },
        { "a name with a direction override", d => d.myInfo.username = "Ann\u202e" },
    };

    [Theory]
    [MemberData(nameof(Implausible))]
    public void A_save_this_game_could_not_have_written_is_refused(string what, Action<SAVEDATA> spoil)
    {
        // The sample is accepted as it is, so a refusal can only come from the one member spoilt
        // here.
        var data = Sample();
        spoil(data);

        Assert.NotNull(what);
        var e = Assert.Throws<CloudPayloadException>(() => CloudPayload.Read(CloudPayload.Write(data)));
        // This wording belongs to the plausibility check, so a payload refused for its layout
        // would not pass the test.
        Assert.Contains("could have written", e.Message);
    }

    [Fact]
    public void The_games_played_add_up_beyond_32_bits()
    {
        // The sample already has int.MaxValue Solo games. With the same number of partnership
        // games the sum is 4,294,967,294, which 32-bit addition would wrap to -2.
        var data = Sample();
        data.statistics.partnerGamePlay = int.MaxValue;

        Assert.Equal(2L * int.MaxValue, CloudPayload.Read(CloudPayload.Write(data)).statistics.totalPlay);
    }
}
