namespace Engine.Interop;

/// <summary>The instance behind a plain java.lang.Object made with new Object().</summary>
internal sealed class JavaPlainObject;
