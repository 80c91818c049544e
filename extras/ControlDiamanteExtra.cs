/*
 * Places the extra diamond of the selected level and changes the level's energy to match.
 * InicializarDiamanteExtra clears the taken flag, asks GestorPartida whether the diamond may be
 * offered, loads the level's row through ObtenerDatosNivel and instantiates the diamond under
 * "/Nivel", which must therefore exist before the call. AnotarDiamanteExtraRecogido raises the
 * flag, which stays up until the next InicializarDiamanteExtra.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The classic mode's extra diamond on "/ControlCargaNiveles": offered on a level whose honour medal is held,
/// whose diamond was never taken and whose next world is open; offering it changes the fuse by the level's amount.
/// </summary>
public class ControlDiamanteExtra : Component
{
    public GameObject? prefabDiamanteExtra;
    public bool diamanteRecogido;
    public GestorPartida? gestorPartida;
    public ControlCargaNiveles? controlCargaNiveles;
    public Vector3[] posicionesCogerDiamanteExtra = Array.Empty<Vector3>();
    public int nivelEnergiaExtraParaRecogerDiamante;

    public const int EnergiaSinAjustar = 999;

    public override void Awake()
    {
        prefabDiamanteExtra ??= Templates.Get(PlantillasLlamaDiamante.DiamanteExtra);
        gestorPartida = ControlCargaNiveles.BuscarEnEscena("/GestorPartida")?.GetComponent<GestorPartida>();
        controlCargaNiveles = GetComponent<ControlCargaNiveles>() ?? ControlCargaNiveles.BuscarEnEscena("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
    }

    public void InicializarDiamanteExtra()
    {
        diamanteRecogido = false;
        gestorPartida ??= GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        if (gestorPartida == null) return;
        // A level refused here skips ObtenerDatosNivel, so the positions and energy fields still
        // hold what the last read left.
        if (!gestorPartida.MedallaHonorNivelSel() || gestorPartida.DiamanteExtraRecogidoNivelSel() || gestorPartida.DiamantesExtraBloqueadosEnEscenarioSel()) return;
        ObtenerDatosNivel();
        if (posicionesCogerDiamanteExtra.Length == 0) return;
        var nivel = GameObject.Find("/Nivel");
        if (nivel == null || prefabDiamanteExtra == null) return;
        var diamante = GameObject.Instantiate(prefabDiamanteExtra, nivel.Transform);
        diamante.Name = "DiamanteExtra";
        diamante.GetComponent<RecogerDiamanteExtra>()?.Inicializar(posicionesCogerDiamanteExtra);
        // Comes last so that a return above, for want of a row, a level or a template, leaves the
        // energy as it was.
        controlCargaNiveles?.sumaEnegiaExtraAlNivel(nivelEnergiaExtraParaRecogerDiamante);
    }

    public void ObtenerDatosNivel()
    {
        nivelEnergiaExtraParaRecogerDiamante = 0;
        string clave = GestorPartida.NombreEscenaEnMotorDelNivelSel();
        var fila = TablaDiamanteExtra.Actual.Fila(clave);
        if (fila == null)
        {
            // Empty positions are how InicializarDiamanteExtra learns that the level has no row.
            posicionesCogerDiamanteExtra = Array.Empty<Vector3>();
            return;
        }
        nivelEnergiaExtraParaRecogerDiamante = fila.energia;
        posicionesCogerDiamanteExtra = fila.posiciones;
        // A row with 999 is only reported: its energy and positions, already copied above, stay in
        // use.
        if (fila.energia == EnergiaSinAjustar)
            Log.Error("[" + clave + "] IMPORTANTE: (nivelEnergiaExtraParaRecogerDiamante = 999) ==> ..$$.. falta ajustar tiempo ..$$..");
    }

    public void AnotarDiamanteExtraRecogido() => diamanteRecogido = true;

    public bool ConsultarDiamanteExtraRecogido() => diamanteRecogido;
}
