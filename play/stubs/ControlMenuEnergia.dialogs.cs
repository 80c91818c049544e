using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-ins until the fuse timer lands: the extra-time question's calls, logged.
public partial class ControlMenuEnergia
{
    public bool aspectoTiempoExtraNivelDificil;

    public void RestaurarMecha() => Log.Debug("[ControlMenuEnergia] RestaurarMecha () segundosDuraMecha=" + GestorPartida.N(segundosDuraMecha));
    public void AspectoMechaConTiempoExtraNivelDificil() => aspectoTiempoExtraNivelDificil = true;
}
