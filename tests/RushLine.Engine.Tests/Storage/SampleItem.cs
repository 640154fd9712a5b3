/*
 * Pairs a name with a count and, as a record, compares by value.
 */
namespace RushLine.Engine.Tests.Storage;

public sealed record SampleItem(string Name, int Count);
