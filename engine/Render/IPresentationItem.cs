namespace Tindrel.Engine;

/// <summary>A component kept in one of the presentation lists while it is active and enabled.</summary>
public interface IPresentationItem
{
    int PresentationSlot { get; set; }
}
