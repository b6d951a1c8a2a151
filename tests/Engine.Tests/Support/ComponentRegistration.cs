using System.Runtime.CompilerServices;

namespace Engine.Tests.Support;

/// <summary>
/// The fixtures name this assembly's test components, so it is registered once, before any test
/// runs, as a program's install entries register its libraries: no test depends on another
/// having run first.
/// </summary>
internal static class ComponentRegistration
{
    [ModuleInitializer]
    internal static void Register() => ComponentTypes.Register(typeof(ComponentRegistration).Assembly);
}
