using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in type until its owner lands; the panel kit only keeps a reference to it.
public partial class ControlPersonaje : Component { }
