namespace Quarrin.Tests.Backend;

/// <summary>The base of tests in which a signed-in game talks to a scripted server.</summary>
public abstract class ScriptedTest : IDisposable
{
    protected ScriptedTest()
    {
        Server = new ScriptedServer();
        Game = new GameSide(Server.Address);
        Game.Connection.SetSecretKey("secret");
    }

    private protected ScriptedServer Server { get; }
    private protected GameSide Game { get; }

    public void Dispose()
    {
        using (Server)
            Game.Dispose();
    }
}
