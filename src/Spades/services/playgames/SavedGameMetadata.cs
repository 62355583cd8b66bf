namespace Spades.Services;

public enum SavedGameRequestStatus { Success, AuthenticationError, InternalError, BadInputError }

/// <summary>What is known of a saved game once it is open.</summary>
public sealed class SavedGameMetadata
{
    public SavedGameMetadata(string filename, TimeSpan totalTimePlayed, string description, DateTime lastModified)
    {
        Filename = filename;
        TotalTimePlayed = totalTimePlayed;
        Description = description ?? "";
        LastModifiedTimestamp = lastModified;
    }

    public string Filename { get; }
    public TimeSpan TotalTimePlayed { get; }
    public string Description { get; }
    public DateTime LastModifiedTimestamp { get; }

    public override string ToString() =>
        $"{Filename}, played {(int)TotalTimePlayed.TotalMinutes} min, \"{Description}\", modified {LastModifiedTimestamp:yyyy-MM-dd HH:mm:ss}";
}

/// <summary>The changes a commit makes to a saved game's metadata.</summary>
public sealed class SavedGameMetadataUpdate
{
    public TimeSpan? PlayedTime { get; init; }
    public string Description { get; init; }
}
