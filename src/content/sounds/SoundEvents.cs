namespace Quarrin.Content.Sounds;

/// <summary>The names of the audio events in the game's sound bank.</summary>
public static class SoundEvents
{
    /// <summary>Every control that is not silent posts this by itself.</summary>
    public const string Button = "Button";
    public const string WindowOpen = "Window_open";
    public const string WindowClose = "Window_close";
    public const string Error = "Error";
    public const string Coins = "Coins";
    public const string Collect = "Collect";
    public const string Reward = "Reward";
    public const string LevelUp = "Level_up";
    public const string Chest = "Chest";
    public const string RouletteTick = "Roulette_tick";
    public const string EndTimer = "End_timer";
    public const string Building = "Building";
    public const string BuildingMove = "Building_move";
    public const string FactoryStart = "Factory_start";
    public const string FactoryDone = "Factory_done";

    // The factories' working sounds loop until they are stopped by id, as an SfxAudioComponent does.
    public const string SteelFactory = "Factory_steel";
    public const string WoodFactory = "Factory_wood";
    public const string BrewingPlant = "Factory_brew";
    public const string BrickFactory = "Factory_brick";

    /// <summary>Loops until <see cref="TrainChuffStop"/> is posted for the same node.</summary>
    public const string TrainChuff = "Train_chuff";
    public const string TrainChuffStop = "Train_chuff_stop";
    public const string TrainWhistle = "Train_whistle";

    public const string BaltimoreMusic = "Music_baltimore";
    public const string NewYorkMusic = "Music_new_york";

    /// <summary>The names above, for the content check.</summary>
    public static IEnumerable<string> All => typeof(SoundEvents).GetFields().Select(name => (string)name.GetRawConstantValue()!);
}
