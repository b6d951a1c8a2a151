using System.Diagnostics.CodeAnalysis;

// The two assembly crawls that the explicit start-up replaces. They are suppressed here, member by
// member, rather than in their files, so that the change that removes them removes nothing else;
// delete these lines with them.
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Crawl of the loaded assemblies for start-up hooks, on its way out.", Scope = "member", Target = "~M:Engine.StartupHooks.DefaultAssemblies(System.Collections.Generic.IEnumerable{System.Reflection.Assembly})~System.Collections.Generic.IEnumerable{System.Reflection.Assembly}")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Crawl of the loaded assemblies for component types, on its way out.", Scope = "member", Target = "~M:Engine.ComponentTypes.GameAssemblies~System.Collections.Generic.List{System.Reflection.Assembly}")]
