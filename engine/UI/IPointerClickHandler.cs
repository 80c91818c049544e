/*
 * Lets an implementer react to a click, described by the PointerData passed in.
 */
namespace Tindrel.Engine;

public interface IPointerClickHandler { void OnPointerClick(PointerData p); }
