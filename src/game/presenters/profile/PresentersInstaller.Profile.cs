/*
 * Implements the partial BindProfile step, which binds the auth error presenter and profile events
 * handler.
 */
using Quarrin.Presenters.Profile;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindProfile()
    {
        Container.BindAll<AuthErrorPresenter>();
        Container.BindAll<ProfileEventsHandler>();
    }
}
