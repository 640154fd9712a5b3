/*
 * Supplies the states that the state machine tests configure and visit.
 */
namespace RushLine.Tests.Core.StateMachine;

public enum TestState { Idle, A, B, C, SuperB, SuperC }
