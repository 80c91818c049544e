/*
 * Splits a drag into begin, move and end callbacks, each handed a PointerData.
 */
namespace Tindrel.Engine;

public interface IDragHandler
{
    void OnBeginDrag(PointerData p);
    void OnDrag(PointerData p);
    void OnEndDrag(PointerData p);
}
