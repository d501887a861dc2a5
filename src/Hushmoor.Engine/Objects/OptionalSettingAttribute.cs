namespace Hushmoor.Engine;

/// <summary>
/// Marks a designer setting the code copes without (a relay with no component test, a pickup
/// with no sound), so the content check lets it stay empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalSettingAttribute : Attribute;
