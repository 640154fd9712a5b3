namespace RushLine.Engine.Tests.Assets;

/// <summary>Stands for an engine object that assets refer to by name through a resolver.</summary>
public sealed record TestTemplate(string Name);
