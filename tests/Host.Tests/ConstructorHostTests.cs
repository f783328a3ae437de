using CardTable.Host;

namespace Host.Tests;

/// <summary>Test classes often make their host in the constructor; the scene must still be current in the test.</summary>
public sealed class ConstructorHostTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void AHostMadeInTheConstructorIsCurrentInTheTest()
    {
        Assert.Same(host.Scene, Scene.CurrentOrNull);
    }

    [Fact]
    public async Task ItStaysCurrentAcrossAwaitsAndInThreadsTheTestStarts()
    {
        await Task.Yield();
        Scene? seen = await Task.Run(() => Scene.CurrentOrNull);
        Assert.Same(host.Scene, seen);
    }

    public void Dispose() => host.Dispose();
}
