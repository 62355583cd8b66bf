/*
 * Takes the lock on a scratch folder repeatedly within one process, and passes raise requests
 * through a socket file in that folder. xUnit builds a new instance for each test, so no lock or
 * socket carries over between them.
 */
using Spades.Desktop.Host;

namespace Spades.Desktop.Tests.Host;

/// <summary>The data folder's lock keeps a second owner out until the first lets go, and a later start's request reaches the owner once.</summary>
public sealed class SingleCopyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("spades-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_folder_has_one_owner_until_it_lets_go()
    {
        var first = DataFolderLock.Take(_folder);
        Assert.NotNull(first.Owned);

        var second = DataFolderLock.Take(_folder);
        Assert.Equal((null, true, null), (second.Owned, second.HeldByAnother, second.Problem));

        // Disposing the owner is what frees the folder, so the third take must come after it.
        first.Owned.Dispose();
        using var third = DataFolderLock.Take(_folder).Owned;
        Assert.NotNull(third);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_says_why_and_is_not_taken_for_a_running_copy()
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");

        // The parent of this path is a regular file, so the folder can't be created: a failure
        // distinct from a held lock.
        var outcome = DataFolderLock.Take(Path.Combine(file, "spades"));

        Assert.Equal((null, false), (outcome.Owned, outcome.HeldByAnother));
        Assert.NotNull(outcome.Unwritable);
    }

    [Fact]
    public void A_later_start_reaches_the_owner_once_and_a_socket_left_by_a_killed_owner_is_cleared()
    {
        // What a killed owner leaves: the socket file, with nobody listening.
        File.WriteAllText(Path.Combine(_folder, RaiseRequests.FileName), "");
        // A non-null answer means the request reached nobody; null, as below, means it was
        // delivered.
        Assert.NotNull(RaiseRequests.AskToRaise(_folder, TimeSpan.Zero));

        using var requests = RaiseRequests.Listen(_folder, warning => Assert.Fail(warning));
        Assert.False(requests.TakeRequest());

        Assert.Null(RaiseRequests.AskToRaise(_folder, TimeSpan.FromSeconds(10)));
        Assert.True(requests.TakeRequest());
        // Taking a request consumes it, so one ask gives true, then false.
        Assert.False(requests.TakeRequest());
    }
}
