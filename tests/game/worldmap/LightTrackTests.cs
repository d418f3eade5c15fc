using CustomTimelines.DayNightCircle;
using CustomTimelines.Events;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game;

/// <summary>The tracks that light the map over a day and during cut-scenes.</summary>
public sealed class LightTrackTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 1f, 0f)]
    public void AGlobalValueRunsOverItsClipAndCanBeInverted(bool invert, float atStart, float atEnd)
    {
        var track = new AnimateShaderValues().Clip(0, 2, new AnimateGlobalShaderValue { invertValue = invert });
        var director = Play(track);

        _engine.Step();
        var start = ShaderValues.Global.GetFloat("_FloatProperty", -1);
        _engine.Play(2.2);
        director.Stop();

        Assert.Equal(atStart, start, 0.05f);
        Assert.Equal(atEnd, ShaderValues.Global.GetFloat("_FloatProperty", -1), 0.05f);
    }

    [Fact]
    public void FogComesOnAndStaysOnAndALateSkyHoldsOnlyWhileTheTimelinePlays()
    {
        var night = new Sky(Color.Black, Color.Black);
        var before = Lighting.Sky;
        var director = Play(
            new FogTrack().Clip(0, 1, new FogClip()),
            new SkyboxTrack().Clip(5, 1, new SkyboxClip { skyboxMaterial = night })
        );

        _engine.Step();
        var skyAtStart = Lighting.Sky;
        _engine.Play(1.2);
        director.Stop();

        Assert.Same(night, skyAtStart);
        Assert.Same(before, Lighting.Sky);
        Assert.True(Lighting.FogEnabled);
        Assert.Equal(0.1f, Lighting.FogDensity, 0.01f);
    }

    [Fact]
    public void ALampThatIsNotThereKeepsItsPlaceInTheArraysAtNoRadius()
    {
        var (first, third) = (_engine.Spawn(new Node("First") { Position = new(1, 2, 3) }), _engine.Spawn(new Node("Third")));
        var renderer = new MeshRenderer();
        _engine.Spawn(new Node("Ground").With(renderer));
        var clip = new AnimateFakeLightsClip
        {
            shaderObjects = [new() { renderer = new("ground") }, new() { renderer = new("missing") }],
            positionPoints =
            [
                new() { transform = new("first") },
                new() { transform = new("gone") },
                new() { transform = new("third"), radiusCurve = Curve.Linear(0, 0, 1, 4) },
            ],
        };
        var director = _engine.Spawn(new TimelineDirector(new TimelineAsset(new AnimateFakeLightsTrack().Clip(0, 5, clip))));
        director.SetReference("first", first);
        director.SetReference("third", third);
        director.SetReference("ground", renderer);
        director.Play();

        _engine.Play(2);

        Assert.Equal(new Vector4(1, 2, 3, 0), renderer.Values!.GetVectors("positionsArray")![0]);
        Assert.Equal(Vector4.Zero, renderer.Values.GetVectors("positionsArray")![1]);
        Assert.Equal([1f, 0f, 4f], renderer.Values.GetFloats("objectRadiiArray")!);
        director.Stop();
    }

    private TimelineDirector Play(params TimelineTrack[] tracks)
    {
        var director = _engine.Spawn(new TimelineDirector(new TimelineAsset(tracks)) { WrapMode = TimelineWrapMode.Hold });
        director.Play();
        return director;
    }
}
