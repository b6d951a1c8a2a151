namespace Engine;

/// <summary>A content file found through the index.</summary>
/// <param name="FullPath">The file on disk.</param>
/// <param name="ResourcePath">Its resource path: relative to the content folder, without extension.</param>
/// <param name="FileName">Relative to the content folder with extension, as error messages name it.</param>
internal readonly record struct ResourceFile(string FullPath, string ResourcePath, string FileName);
