using System.Runtime.CompilerServices;
using Engine;

namespace Zan.Tests.Support;

/// <summary>
/// The fixtures name components of the framework, the services and the game, so these are registered once, before any test runs, as the
/// program's install entries register its libraries: no test depends on another having run first.
/// </summary>
internal static class ComponentRegistration
{
    [ModuleInitializer]
    internal static void Register()
    {
        ComponentTypes.Register(typeof(Lumex.LumexModule).Assembly);
        ComponentTypes.Register(typeof(Infrastructure.InfrastructureModule).Assembly);
        ComponentTypes.Register(typeof(Zan.GameModule).Assembly);
        ComponentTypes.Register(typeof(ComponentRegistration).Assembly);
    }
}
