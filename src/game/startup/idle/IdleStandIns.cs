namespace Quarrin.Startup.Idle;

/// <summary>
/// The interfaces of the features that are not built yet, which some class asks for and nothing binds: the event
/// pass, and the clan expansion event. Each gets a do-nothing
/// <see cref="IdleStandIn"/> until its feature binds it. A feature that lands removes its lines; the list ends empty.
/// Full names keep one type to a line, with no usings to mend when the last of a namespace goes.
/// </summary>
internal static class IdleStandIns
{
    public static readonly Type[] Interfaces =
    [
    ];
}
