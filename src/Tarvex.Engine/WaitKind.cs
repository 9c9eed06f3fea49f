/*
 * Names the kinds of wait in one byte, None being the default.
 */
namespace Tarvex.Engine;

internal enum WaitKind : byte
{
    None,
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    While,
    Until,
    Sequence,
    Operation,
}
