/*
 * Receives the release alone, so a type handling presses too implements both interfaces.
 */
namespace Tindrel.Engine;

public interface IPointerUpHandler { void OnPointerUp(PointerData p); }
