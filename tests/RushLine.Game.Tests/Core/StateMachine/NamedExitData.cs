/*
 * Carries a name so that recorded events show which exit data arrived.
 */
using RushLine.Core.StateMachine;

namespace RushLine.Tests.Core.StateMachine;

sealed class NamedExitData(string name) : ExitDataBase
{
    public string Name { get; } = name;
}
