using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in type until the end-of-level menu lands; the panel kit only keeps a reference to it.
public partial class ControlMenuFinPuzzle : Component { }
