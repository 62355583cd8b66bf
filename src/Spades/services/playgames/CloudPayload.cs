/*
 * Write and Read are mirror images built on the same helpers. Record and EndRecord frame each
 * record as a map of two entries, the type name and a nested map of members, and ReadRecord takes
 * that frame apart, handing each member to a callback that stores its value. Require then checks
 * that no expected member was absent, and Implausible checks the values once the whole save has
 * been decoded. Failures while decoding or checking a payload leave Read as CloudPayloadException.
 * The member names come from nameof and StatisticsCounters.Names, so renaming a member changes the
 * stored format.
 */
using System.Formats.Cbor;
using Spades.Core;
using Spades.Rules.Records;

namespace Spades.Services;

/// <summary>
/// The bytes of the cloud save: self-described CBOR in which every record carries its type name and every
/// member its name and value. Reading builds only the three records of the save, by their names, through
/// the fixed member lists below; any other type name, a missing member or a wrong kind of value makes the
/// whole payload unreadable. Members this build does not know are skipped, so a newer build's save still
/// restores here. What is read is held to what this game could have saved: a name the profile screen takes,
/// a user id that is not negative, counters that are not negative and wins and nils made that do not
/// outnumber what they count from.
/// </summary>
public static class CloudPayload
{
    /// <summary>
    /// Read compares the length with this limit before any decoding; Write does not check it.
    /// </summary>
    public const int MaxBytes = 64 * 1024;

    private const string TypeKey = "type", MembersKey = "members";

    /// <summary>
    /// A null myInfo or statistics is written as a default record, because Read refuses a save that
    /// lacks either. The data object itself must not be null.
    /// </summary>
    public static byte[] Write(SAVEDATA data)
    {
        var w = new CborWriter(CborConformanceMode.Strict);
        w.WriteTag(CborTag.SelfDescribeCbor);
        // The count must equal the number of members written before EndRecord, as the map's length
        // is fixed when it is opened.
        Record(w, nameof(SAVEDATA), 2);
        w.WriteTextString(nameof(SAVEDATA.myInfo));
        WritePlayer(w, data.myInfo ?? new PlayerInfo());
        w.WriteTextString(nameof(SAVEDATA.statistics));
        WriteStatistics(w, data.statistics ?? new Statistics());
        EndRecord(w);
        return w.Encode();
    }

    /// <summary>The save in <paramref name="bytes"/>; <see cref="CloudPayloadException"/> for anything unreadable.</summary>
    public static SAVEDATA Read(byte[] bytes)
    {
        if (bytes == null || bytes.Length == 0) throw new CloudPayloadException("the saved game is empty");
        if (bytes.Length > MaxBytes) throw new CloudPayloadException($"the saved game holds {bytes.Length} bytes, more than a profile can");
        try
        {
            var r = new CborReader(bytes, CborConformanceMode.Strict);
            // Peeking first lets a payload that starts with something other than a tag get this
            // message instead of the reader's own exception.
            if (r.PeekState() != CborReaderState.Tag || r.ReadTag() != CborTag.SelfDescribeCbor)
                throw new CloudPayloadException("the saved game is not in this game's format");
            var data = new SAVEDATA();
            // The callback returns true after consuming the member's value and false, with nothing
            // consumed, for a name it does not know.
            var seen = ReadRecord(r, nameof(SAVEDATA), (name, reader) =>
            {
                switch (name)
                {
                    case nameof(SAVEDATA.myInfo): data.myInfo = ReadPlayer(reader); return true;
                    case nameof(SAVEDATA.statistics): data.statistics = ReadStatistics(reader); return true;
                    default: return false;
                }
            });
            Require(seen, nameof(SAVEDATA), nameof(SAVEDATA.myInfo), nameof(SAVEDATA.statistics));
            // The save is a single CBOR value, so anything left after it means the payload is not
            // what Write produces.
            if (r.BytesRemaining != 0) throw new CloudPayloadException("the saved game has bytes after its end");
            // Must come after Require, which guarantees that both records were read from the
            // payload and are not null.
            if (Implausible(data) is { } problem) throw new CloudPayloadException("the saved game is not one this game could have written: " + problem);
            // The filter below does not list CloudPayloadException, so the refusals thrown above
            // pass through with their own message, and only the decoder's exceptions are wrapped.
            return data;
        }
        catch (Exception e) when (e is CborContentException or InvalidOperationException or OverflowException or FormatException or ArgumentException)
        {
            throw new CloudPayloadException("the saved game cannot be read: " + e.Message, e);
        }
    }

    /// <summary>
    /// Returns the first problem found, or null when the values are acceptable. The text ends up in
    /// the exception message that Read throws.
    /// </summary>
    private static string Implausible(SAVEDATA data)
    {
        var me = data.myInfo;
        if (me.userId < 0) return "the user id is negative";
        if (PlayerName.Problem(me.username) is { } name) return name;
        var s = data.statistics;
        for (int i = 0; i < StatisticsCounters.Names.Length; i++)
            if (StatisticsCounters.Get(s, i) < 0) return $"{StatisticsCounters.Names[i]} is negative";
        // Equal numbers pass: 4 won of 4 played is accepted, 5 won of 4 is refused. Partner and
        // solo games are compared separately.
        if (s.partnerGameWon > s.partnerGamePlay || s.soloGameWon > s.soloGamePlay) return "more games are won than played";
        if (s.partnerGameNilSuccess > s.partnerGameNil || s.partnerGameBlindNilSuccess > s.partnerGameBlindNil || s.soloGameNilSuccess > s.soloGameNil)
            return "more nils are made than bid";
        return null;
    }

    private static void WritePlayer(CborWriter w, PlayerInfo p)
    {
        // The announced count comes from PlayerMembers, so the pairs written below must match that
        // array in number.
        Record(w, nameof(PlayerInfo), PlayerMembers.Length);
        w.WriteTextString(nameof(PlayerInfo.userId)); w.WriteInt32(p.userId);
        w.WriteTextString(nameof(PlayerInfo.username));
        if (p.username == null) w.WriteNull(); else w.WriteTextString(p.username);
        w.WriteTextString(nameof(PlayerInfo.chip)); w.WriteInt64(p.chip);
        w.WriteTextString(nameof(PlayerInfo.highestChip)); w.WriteInt64(p.highestChip);
        w.WriteTextString(nameof(PlayerInfo.isFBLogin)); w.WriteBoolean(p.isFBLogin);
        EndRecord(w);
    }

    /// <summary>
    /// Serves both as the member count when writing and as the required list when reading. A new
    /// member needs an entry here, a pair in WritePlayer and a case in ReadPlayer; once listed
    /// here, saves written without it are refused.
    /// </summary>
    private static readonly string[] PlayerMembers =
        { nameof(PlayerInfo.userId), nameof(PlayerInfo.username), nameof(PlayerInfo.chip), nameof(PlayerInfo.highestChip), nameof(PlayerInfo.isFBLogin) };

    private static PlayerInfo ReadPlayer(CborReader r)
    {
        var p = new PlayerInfo();
        var seen = ReadRecord(r, nameof(PlayerInfo), (name, reader) =>
        {
            switch (name)
            {
                // A number outside the range of int, such as 3000000000, makes the reader throw
                // OverflowException, which Read turns into an unreadable save.
                case nameof(PlayerInfo.userId): p.userId = reader.ReadInt32(); return true;
                case nameof(PlayerInfo.username):
                    // WritePlayer stores a missing name as CBOR null, and ReadTextString would
                    // throw on that, so the state is peeked first.
                    if (reader.PeekState() == CborReaderState.Null) { reader.ReadNull(); p.username = null; }
                    else p.username = reader.ReadTextString();
                    return true;
                case nameof(PlayerInfo.chip): p.chip = reader.ReadInt64(); return true;
                case nameof(PlayerInfo.highestChip): p.highestChip = reader.ReadInt64(); return true;
                case nameof(PlayerInfo.isFBLogin): p.isFBLogin = reader.ReadBoolean(); return true;
                default: return false;
            }
        });
        Require(seen, nameof(PlayerInfo), PlayerMembers);
        return p;
    }

    private static void WriteStatistics(CborWriter w, Statistics s)
    {
        // Names and values are matched by index through StatisticsCounters, so a counter added
        // there is written, read and required without changes here.
        Record(w, nameof(Statistics), StatisticsCounters.Names.Length);
        for (int i = 0; i < StatisticsCounters.Names.Length; i++)
        {
            w.WriteTextString(StatisticsCounters.Names[i]);
            w.WriteInt32(StatisticsCounters.Get(s, i));
        }
        EndRecord(w);
    }

    private static Statistics ReadStatistics(CborReader r)
    {
        var s = new Statistics();
        var seen = ReadRecord(r, nameof(Statistics), (name, reader) =>
        {
            int index = Array.IndexOf(StatisticsCounters.Names, name);
            // IndexOf gives -1 for an unknown counter; returning false before reading leaves its
            // value for ReadRecord to skip.
            if (index < 0) return false;
            StatisticsCounters.Set(s, index, reader.ReadInt32());
            return true;
        });
        Require(seen, nameof(Statistics), StatisticsCounters.Names);
        return s;
    }

    /// <summary>
    /// Leaves two maps open, the record and its members, so each call needs a matching EndRecord
    /// after the last member.
    /// </summary>
    private static void Record(CborWriter w, string type, int members)
    {
        w.WriteStartMap(2);
        w.WriteTextString(TypeKey);
        w.WriteTextString(type);
        w.WriteTextString(MembersKey);
        w.WriteStartMap(members);
    }

    private static void EndRecord(CborWriter w)
    {
        // The first call closes the members, the second the record around them.
        w.WriteEndMap();
        w.WriteEndMap();
    }

    // The type name comes first and is checked before a single member is read.
    private static HashSet<string> ReadRecord(CborReader r, string expectedType, Func<string, CborReader, bool> member)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // The count is null for a map of indefinite length, and null also differs from 2, so such
        // a record is refused as well.
        if (r.ReadStartMap() != 2) throw new CloudPayloadException($"a {expectedType} record must hold a type and members");
        if (r.ReadTextString() != TypeKey) throw new CloudPayloadException($"a {expectedType} record must start with its type name");
        var type = r.ReadTextString();
        if (type != expectedType) throw new CloudPayloadException($"a record of type \"{type}\" stands where {expectedType} belongs");
        if (r.ReadTextString() != MembersKey) throw new CloudPayloadException($"the {expectedType} record has no members");
        // The announced member count is ignored, because a save may carry more members than are
        // known here; Require finds the ones that are absent.
        r.ReadStartMap();
        while (r.PeekState() != CborReaderState.EndMap)
        {
            var name = r.ReadTextString();
            // Unknown names are recorded too, so a repeated one is refused even though its value
            // would be skipped.
            if (!seen.Add(name)) throw new CloudPayloadException($"{expectedType}.{name} appears twice");
            // Exactly one value must be consumed per name, by the callback or by the skip;
            // otherwise the next read would take a value for a name.
            if (!member(name, r)) r.SkipValue();
        }
        r.ReadEndMap();
        r.ReadEndMap();
        return seen;
    }

    /// <summary>
    /// Looks only for absent names; extra names in the set are accepted.
    /// </summary>
    private static void Require(HashSet<string> seen, string type, params string[] members)
    {
        foreach (var m in members)
            if (!seen.Contains(m)) throw new CloudPayloadException($"the {type} record lacks {m}");
    }
}

/// <summary>
/// Carries the decoder's exception as its inner one when Read wraps it; refusals by the checks in
/// CloudPayload have none.
/// </summary>
public sealed class CloudPayloadException : Exception
{
    public CloudPayloadException(string message, Exception inner = null) : base(message, inner) { }
}
