/*
 * Carries a name so that recorded events show which enter data arrived.
 */
using RushLine.Core.StateMachine;

namespace RushLine.Tests.Core.StateMachine;

sealed class NamedEnterData(string name) : EnterDataBase
{
    public string Name { get; } = name;
}
