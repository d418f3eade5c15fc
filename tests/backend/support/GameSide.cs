/*
 * Builds a test engine, installs the gRPC module in its project context and starts the connection,
 * so a constructed object is ready for calls. Services are resolved from the engine's container,
 * and tasks are driven to their end by the engine through Run, on which Fails and SignIn rest.
 */
using Tolvek.Server;
using Tolvek.Server.Grpc;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Backend;

/// <summary>A running engine whose project context holds the backend connection, already started.</summary>
internal sealed class GameSide : IDisposable
{
    public GameSide(GrpcSettings settings, string? dataFolder = null)
    {
        // The project is not started here, because the context below must be started with an
        // installer that holds these settings. Only then can Connection be resolved.
        Engine = new TestEngine(dataFolder: dataFolder, startProject: false);
        ProjectContext.Start([new Node("Project").With(new SceneContext(), new GrpcServerModuleInstaller(settings))]);
        Engine.Run(Connection.Start());
    }

    public GameSide(Uri address, string? dataFolder = null)
        : this(Cleartext(address), dataFolder) { }

    public TestEngine Engine { get; }
    public IServerConnection Connection => Get<IServerConnection>();
    public IServerInternalServices Services => Get<IServerInternalServices>();

    // Far above the default, so that a busy machine does not look like a lost connection.
    public static GrpcSettings Cleartext(Uri address) =>
        new()
        {
            ProfileServerAddress = new(address.Host, address.Port),
            InsecureAccess = true,
            TimeoutMs = 60_000,
        };

    public T Get<T>()
        where T : class => Engine.Container.Resolve<T>();

    public void Run(Task task) => Engine.Run(task);

    public T Run<T>(Task<T> task) => Engine.Run(task);

    /// <summary>
    /// Also accepts types derived from T, and returns the exception so that a test can check its
    /// message or status.
    /// </summary>
    public T Fails<T>(Task task)
        where T : Exception => Assert.ThrowsAny<T>(() => Run(task));

    /// <summary>
    /// A known device gets its existing profile back and a new one gets a fresh profile.
    /// </summary>
    public ProfileData SignIn(string device = "device-1") =>
        Run(Services.ProfileCreateService.CreateProfile("", [(ProfilePlatform.Device, device)]));

    public void Dispose() => Engine.Dispose();
}
