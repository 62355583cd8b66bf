namespace Spades.Services;

/// <summary>What the services call back into the screens for, set by whoever owns those screens.</summary>
public static class ServiceHooks
{
    /// <summary>The player's chips or profile changed (free chips, a restored cloud save): refresh the lobby if it is up.</summary>
    public static Action RefreshPlayerDetails;
}
