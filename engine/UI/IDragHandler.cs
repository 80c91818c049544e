namespace Tindrel.Engine;

public interface IPointerDownHandler { void OnPointerDown(PointerData p); }

public interface IPointerUpHandler { void OnPointerUp(PointerData p); }

public interface IPointerClickHandler { void OnPointerClick(PointerData p); }

public interface IDragHandler
{
    void OnBeginDrag(PointerData p);
    void OnDrag(PointerData p);
    void OnEndDrag(PointerData p);
}
