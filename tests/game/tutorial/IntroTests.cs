/*
 * Tests the start and region intros with a double that records the ids shown and holds a show open
 * until Finish is called. Game binds that double into a new fixture, with extra config rows if
 * given. TryShow yields true when an intro was gone through, and the mark that blocks a repeat is
 * written only after the show has ended.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Intro;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class IntroTests
{
    private readonly Intros _shown = new();

    private GameFixture Game(IEnumerable<BaseConfigData>? rows = null) =>
        new(rows: rows, bind: container => container.Replace<IIntro>(_shown));

    [Fact]
    public void The_start_intro_shows_once_and_is_marked_only_after_it_was_gone_through()
    {
        using var game = Game();
        var intro = game.Get<IIntroOnStartGame>();
        Assert.False(intro.WasShown());

        var first = intro.TryShow();
        game.Engine.Step(2);
        Assert.False(first.IsCompleted);
        // The intro is on screen but not gone through, so nothing may be stored yet.
        Assert.Empty(game.Inventory.Single<IntroData>().ShownIntro);
        _shown.Finish();

        Assert.True(game.Engine.Run(first));
        Assert.True(intro.WasShown());
        Assert.False(game.Engine.Run(intro.TryShow()));
        Assert.Equal(["intro_baltimore"], _shown.Ids);
        // The mark has to survive in the save, not only in memory.
        game.Restart();
        Assert.True(game.Get<IIntroOnStartGame>().WasShown());
    }

    public static TheoryData<string> Without =>
        ["""{"Id": "IntroOnStartGame", "IsEnabled": false}""", """{"Id": "IntroPath", "Value": ""}"""];

    /// <summary>Switched off it counts as shown, and a row without a path is no intro: neither shows anything.</summary>
    [Theory]
    [MemberData(nameof(Without))]
    public void Without_the_feature_or_a_path_no_intro_shows(string row)
    {
        // The row's text decides its config type: one with IsEnabled is loaded as a feature, the
        // other as a meta value.
        using var game = Game(
            row.Contains("IsEnabled") ? GameFixture.Rows<FeatureConfig>(row) : GameFixture.Rows<MetaConfig>(row)
        );
        var intro = game.Get<IIntroOnStartGame>();

        Assert.False(game.Engine.Run(intro.TryShow()));
        Assert.Equal(row.Contains("IsEnabled"), intro.WasShown());
        Assert.Empty(_shown.Ids);
    }

    [Fact]
    public void A_region_intro_shows_once_by_its_id()
    {
        using var game = Game();
        var intro = game.Get<IIntroOnNewRegion>();
        // Finishing in advance makes the later Show return a completed task, so TryShow can run
        // straight through.
        _shown.Finish();

        Assert.False(game.Engine.Run(intro.TryShow("")));
        Assert.True(game.Engine.Run(intro.TryShow("intro_new_york")));
        Assert.False(game.Engine.Run(intro.TryShow("intro_new_york")));
        Assert.Equal(["intro_new_york"], _shown.Ids);
    }

    private sealed class Intros : IIntro
    {
        /// <summary>
        /// One source serves all shows, so once Finish is called later shows end at once;
        /// TrySetResult lets Finish be repeated without throwing.
        /// </summary>
        private readonly TaskCompletionSource _gone = new();

        public List<string> Ids { get; } = [];

        public void Finish() => _gone.TrySetResult();

        public Task Show(string id)
        {
            Ids.Add(id);
            return _gone.Task;
        }
    }
}
