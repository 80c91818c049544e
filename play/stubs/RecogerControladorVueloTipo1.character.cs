using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the propeller pickup lands: the vanishing-object controller the character switches off
// when a second propeller replaces this one.
public partial class RecogerControladorVueloTipo1 : Component
{
    public ControlAparecerDesaparecer? controlAparecerDesaparecer;
}
