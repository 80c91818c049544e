/*
 * The four ways a Slider can grow, LeftToRight when unset.
 */
namespace Tindrel.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
