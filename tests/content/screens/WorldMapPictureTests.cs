using Quarrin.Content.Screens.WorldMap;

namespace Quarrin.Tests.Content.Screens;

public sealed class WorldMapPictureTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task TheMapIsReadOnlyOnceNoOtherPictureIsBeingRead()
    {
        // The map is read on the pool while the start reads icons on their own thread, and the reader is not safe for two at once.
        using var reading = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var icon = Sprite.FromSvg(
            "slow",
            () =>
            {
                reading.Set();
                release.Wait(Patience);
                return "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\"/></svg>";
            }
        );
        var iconRead = Task.Run(() => icon.Size);
        Assert.True(reading.Wait(Patience));

        var map = Task.Run(() => WorldMapPicture.Read(400, 300, [(new(50, 50), new(350, 250), new(200, 60))]));
        Assert.NotSame(map, await Task.WhenAny(map, Task.Delay(TimeSpan.FromSeconds(1))));

        release.Set();
        Assert.NotNull((await map.WaitAsync(Patience)).Picture);
        Assert.Equal(new Vector2(4, 4), await iconRead.WaitAsync(Patience));
    }
}
