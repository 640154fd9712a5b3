/*
 * Supplies the triggers the tests fire; no test permits Back.
 */
namespace RushLine.Tests.Core.StateMachine;

public enum TestTrigger { Go, Next, Back, Stay }
