/*
 * Ends a lost attempt and readies the body for the next one. ExplotarPersonaje, which FinTiempo
 * also uses, and FinPorPerdidoEnLaCaida return at once while reiniciandoPartida is set; otherwise
 * they log and call EmpezarReinicioProvisional, which sets it. ReiniciarPersonaje clears the flag
 * as its last step, so further losses are ignored until the body is restored.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-ins until the losses and restart land: each loss is counted once (the restart guard is set at
// once) and the reset puts the body back for the next attempt.
public partial class ControlPersonaje
{
    public void ExplotarPersonaje()
    {
        if (reiniciandoPartida) return;
        Log.Info("ExplotarPersonaje ()");
        EmpezarReinicioProvisional();
    }

    public void FinTiempo() => ExplotarPersonaje();

    void FinPorPerdidoEnLaCaida()
    {
        if (reiniciandoPartida) return;
        Log.Info("FinPorPerdidoEnLaCaida ()");
        EmpezarReinicioProvisional();
    }

    void EmpezarReinicioProvisional()
    {
        // ReiniciarPersonaje does not set this back to true, so the retry is not counted as a
        // first attempt.
        controlConseguidoEnElPrimerIntento = false;
        reiniciandoPartida = true;
        var filtros = GameObject.Find("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>();
        if (filtros != null) filtros.permisoAplicarFiltros = false;
    }

    void EfectoFinalMechaAlMorir() { }

    /// <summary>
    /// Hides the model's children and not the model itself; ReiniciarPersonaje shows them again by
    /// the same walk.
    /// </summary>
    void OcultarPersonaje()
    {
        var modelo = Transform.Find("personaje");
        if (modelo == null) return;
        foreach (var hijo in modelo.Children) hijo.GameObject.SetActive(false);
    }

    public void ReiniciarPersonaje()
    {
        if (GetComponent<Collider>() is { } col) col.Enabled = true;
        if (thisRigidbody != null)
        {
            thisRigidbody.isKinematic = false;
            thisRigidbody.useGravity = true;
            thisRigidbody.drag = 0.5f;
            thisRigidbody.angularDrag = 0;
            thisRigidbody.AngularVelocity = System.Numerics.Vector3.Zero;
            thisRigidbody.Velocity = System.Numerics.Vector3.Zero;
        }
        efectoSalpicar?.SetActive(false);
        efectoExplosion?.SetActive(false);
        sombraPetardo?.SetActive(true);
        // The first level of the first scenario starts at angle 0, the others at 90.
        RotacionPersonaje(GestorPartida.escenarioSel == 0 && GestorPartida.nivelSel == 0 ? 0 : 90, 0);
        var modelo = Transform.Find("personaje");
        if (modelo != null)
        {
            var mecha = modelo.Find(ModelosPetardo.RutaMechaEncendida);
            if (mecha != null)
            {
                mecha.GameObject.SetActive(false);
                mecha.GameObject.GetComponent<ParticleSystem>()?.Clear();
            }
            foreach (var hijo in modelo.Children) hijo.GameObject.SetActive(true);
        }
        if (animator.Alive()) { FijarAnimacion("Parar"); PararSonidoAndar(); }
        controladorVueloTipo1 = null;
        // Drops any factor that a CambiarFactorFrenadaEnCambioDeSentido zone left during the last
        // attempt.
        factorFrenadaEnCambioDeSentido = 0;
        movimientoVerticalPorVueloTipo1 = 0;
        bajandoRampa = false;
        reiniciandoPartida = false;
    }
}
