namespace Host.Window.Tests;

/// <summary>
/// The display is kept to one window test at a time; a lock file names one display, so these use
/// names of their own and never wait for a window test running beside them.
/// </summary>
public sealed class DisplayLockTests
{
    private static readonly TimeSpan Generous = TimeSpan.FromMinutes(1);

    [Fact]
    public async Task A_held_display_is_refused_to_a_second_taker_until_the_first_lets_it_go()
    {
        string display = "lock-test-" + Guid.NewGuid().ToString("N");
        try
        {
            using (DisplayLock first = DisplayLock.Take(display, Generous))
            {
                Assert.Throws<TimeoutException>(() => DisplayLock.Take(display, TimeSpan.FromMilliseconds(300)));
                using DisplayLock other = DisplayLock.Take("other-" + display, Generous);
            }
            // The refused taker's wait ended with the first holder; the display is free again.
            using DisplayLock again = DisplayLock.Take(display, Generous);
            Task<DisplayLock> queued = Task.Run(() => DisplayLock.Take(display, Generous));
            Assert.NotSame(queued, await Task.WhenAny(queued, Task.Delay(300)));
            again.Dispose();
            using DisplayLock next = await queued.WaitAsync(Generous);
        }
        finally
        {
            File.Delete(DisplayLock.PathOf(display));
            File.Delete(DisplayLock.PathOf("other-" + display));
        }
    }
}
