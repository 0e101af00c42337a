namespace Holdout.Engine;

/// <summary>
/// Marks a non-public field as authored data: content files may set it and copies of a template take it.
/// Public fields are authored without the mark; every other field starts from its initialiser in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute { }

/// <summary>Keeps a public field out of content files and template copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute { }
