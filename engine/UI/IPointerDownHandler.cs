/*
 * Receives the press alone, separately from the release and click interfaces.
 */
namespace Tindrel.Engine;

public interface IPointerDownHandler { void OnPointerDown(PointerData p); }
