/*
 * Plays the timed steps over the results as coroutines.
 * NuevosEfectosPanelFinNivelPuntuacion3Estrellas reveals the awards in order and ends by opening
 * the new-challenge card, while ProgramarFuegosArtificiales loops beside it until the panel is no
 * longer active. The ending hand-over runs next to a guard coroutine, and traspasoFinalEnCurso
 * ties the two together; the same flag keeps the card's delayed step from turning the back key on
 * during a hand-over. The card's texts come from the language pass, not from opening the card.
 */
using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// What runs on the results panel once it was asked to enter: the medal reveal, the fireworks, the new-challenge
/// card and the hand-over to the ending scenes. Every wait is real time.
/// </summary>
public partial class ControlPanelesUI
{
    /// <summary>
    /// These stay null when their path under the card is missing; the language pass looks them up
    /// again each time.
    /// </summary>
    public Text? panelNuevoRetoDisponible_Titulo;
    public Text? panelNuevoRetoDisponible_Descripcion;
    public Text? panelNuevoRetoDisponible_TextoBotonRejugar;
    public Text? panelNuevoRetoDisponible_TextoBotonContinuar;

    /// <summary>
    /// Both keys are written just before the scene loads, and only on the way to EscenaTheEnd. The
    /// gender is stored as the text "True" or "False", not as a number.
    /// </summary>
    public const string PrefNombrePetardoTheEnd = "10-resultados The End-nombrePetardo";
    public const string PrefGeneroNombreEsMasculinoTheEnd = "10-resultados The End-generoNombreEsMasculino";
    public const string EscenaTheEnd = "10-resultados The End";
    public const string EscenaTheEndPinyata = "11-resultados The End - Pinyata";

    /// <summary>True from the start of an ending hand-over to its scene load.</summary>
    public bool traspasoFinalEnCurso;

    static readonly Vector3 PunchMedalla = new(0.5f, 0.5f, 0.5f);

    static IEnumerator Esperar(float s) => CoroutineUtilities.WaitForRealTime(s);

    /// <summary>A medal won: its empty outline gives way to the medal, which punches.</summary>
    static void RevelarMedalla(GameObject? vacia, GameObject? ok)
    {
        Activar(vacia, false);
        Activar(ok, true);
        PunchScaleMedalla(ok?.Transform);
    }

    /// <summary>A medal punch; the scale is put back to one when it ends.</summary>
    /// <summary>After a wait a medal is revealed, and after another its time mark bounces.</summary>
    static IEnumerator Medalla(float espera, GameObject? vacia, GameObject? ok, float esperaTiempo, Component? tiempo)
    {
        yield return Esperar(espera);
        RevelarMedalla(vacia, ok);
        yield return Esperar(esperaTiempo);
        PunchScaleMedalla(tiempo);
    }

    static void PunchScaleMedalla(Component? c)
    {
        if (!c.Alive()) return;
        var t = c!.GameObject.Transform;
        // The object may be destroyed during the 1.2 s punch, so the callback checks again before
        // it writes. It sets the scale to exactly one, so whatever is punched here must rest at
        // scale one.
        t.PunchScale(PunchMedalla, 1.2f, 5, 1f).OnComplete(() => { if (!t.GameObject.IsDestroyed) t.LocalScale = Vector3.One; });
    }

    /// <summary>The endless blink of a new-record label: out, in, a pause; 1.5 s a cycle, also while play is paused.</summary>
    public static Sequence? ParpadeoNuevoRecord(Text? texto)
    {
        if (!texto.Alive()) return null;
        var s = Tween.Sequence();
        s.Append(texto!.Fade(0f, 0.5f).SetEase(Ease.OutQuad));
        s.Append(texto.Fade(1f, 0.5f).SetEase(Ease.InQuad));
        s.AppendInterval(0.5f);
        // The loop has no end, so the caller must keep the returned sequence to be able to stop
        // it; the results effects hold it in panelFinNivel_sequenceNuevoRecord.
        s.SetLoops(-1).SetUpdate(true).SetTarget(texto);
        return s;
    }

    /// <summary>
    /// Each false flag skips its step together with that step's waits. With every flag false, only
    /// the one-second wait and the previous-record panel remain.
    /// </summary>
    public IEnumerator NuevosEfectosPanelFinNivelPuntuacion3Estrellas(bool medallaBronce, bool medallaPlata, bool medallaHonor, bool newRecord,
        bool desbloquearDiamante, bool marcaDiamanteKo, bool nuevoRetoDisponible)
    {
        // The label shows steadily from the start; its blink begins only after the medals and the
        // diamond.
        if (newRecord) Activar(panelFinNivel_literalNuevoRecord, true);
        if (nuevoRetoDisponible)
        {
            // Input is blocked long before the card is due, so that no results button can be
            // pressed while the awards are still being revealed.
            yield return Esperar(0.35f);
            EvitarInteraccionUsuario();
        }
        // Each better medal follows sooner.
        if (medallaBronce) yield return Medalla(0.5f, panelFinNivel_medallaBronceVacia, panelFinNivel_medallaBronceOk, 0.25f, panelFinNivel_tiempoMedallaBronce);
        // With all three medals the waits are 0.5 + 0.25, 0.2 + 0.15 and 0.1 + 0.05, or 1.25 s in
        // all. Each nested Medalla is waited for, which keeps the order, but a 1.2 s punch is
        // still running when the next medal appears.
        if (medallaPlata) yield return Medalla(0.2f, panelFinNivel_medallaPlataVacia, panelFinNivel_medallaPlataOk, 0.15f, panelFinNivel_tiempoMedallaPlata);
        if (medallaHonor) yield return Medalla(0.1f, panelFinNivel_medallaHonorVacia, panelFinNivel_medallaHonorOk, 0.05f, panelFinNivel_tiempoMedallaHonor);
        if (desbloquearDiamante)
        {
            yield return Esperar(0.5f);
            // Switching the Animator component on is what starts the unlock; without the lock or
            // its Animator the step passes silently.
            var anim = panelFinNivel_diamanteBloqueado?.GetComponent<Animator>();
            if (anim != null) anim.Enabled = true;
        }
        if (marcaDiamanteKo)
        {
            yield return Esperar(0.5f);
            Activar(panelFinNivel_diamanteKo, true);
            PunchScaleMedalla(panelFinNivel_diamanteKo?.Transform);
        }
        yield return Esperar(1f);
        if (newRecord)
        {
            // An earlier blink is stopped first: two endless sequences would pull at the same
            // label's alpha, and the older one's reference would be overwritten.
            PararParpadeoNuevoRecord();
            panelFinNivel_sequenceNuevoRecord = ParpadeoNuevoRecord(panelFinNivel_literalNuevoRecord);
        }
        else if (panelFinNivel_panelRecordAnterior.Alive())
        {
            var grupo = KitPaneles.Grupo(panelFinNivel_panelRecordAnterior!);
            // Old tweens are killed and alpha is zeroed before the panel is activated, so it
            // cannot flash at full strength before its fade.
            grupo.KillTweens();
            grupo.alpha = 0;
            panelFinNivel_panelRecordAnterior!.SetActive(true);
            grupo.Fade(1f, 0.1f).SetEase(Ease.InQuad);
        }
        if (nuevoRetoDisponible)
        {
            yield return Esperar(0.5f);
            MostrarPanelNuevoRetoDisponible();
        }
    }

    /// <summary>
    /// Launches up to maxPalmeras palms, 0.2 to 0.8 s apart, then keeps looping once a second just
    /// to notice the panel closing and clear up. With 3, three palms go up and the loop then only
    /// watches. Once ended, it does not restart by itself.
    /// </summary>
    public IEnumerator ProgramarFuegosArtificiales(float esperaInicioFuegosArtificiales, int maxPalmeras)
    {
        yield return Esperar(esperaInicioFuegosArtificiales);
        // The template is looked up once and kept. If it is null, nothing is launched but the loop
        // still watches the panel.
        prefabPalmeraParaFuegosArtificiales ??= Templates.Get(PlantillaPanelesUI.NombrePalmera);
        while (true)
        {
            if (!panelFinNivel.Alive() || !panelFinNivel!.ActiveInHierarchy)
            {
                LimpiarFuegosArtificiales();
                yield break;
            }
            if (maxPalmeras > 0 && panelFinNivel_FuegosArtificiales.Alive() && prefabPalmeraParaFuegosArtificiales != null)
            {
                var palmera = GameObject.Instantiate(prefabPalmeraParaFuegosArtificiales, panelFinNivel_FuegosArtificiales!.Transform);
                palmera.SetActive(true);
                // Each palm draws one of two sides at the same height: x -664 unturned, or x 682
                // with a half turn about the y axis, so that it mirrors the first.
                if (Rng.Range(0, 2) == 0)
                {
                    palmera.Transform.LocalPosition = new Vector3(-664, -500, 0);
                    palmera.Transform.LocalRotation = Quaternion.Identity;
                }
                else
                {
                    palmera.Transform.LocalPosition = new Vector3(682, -500, 0);
                    palmera.Transform.LocalEulerAngles = new Vector3(0, -180, 0);
                }
                maxPalmeras--;
                yield return Esperar(Rng.Range(0.2f, 0.8f));
            }
            else yield return Esperar(1f);
        }
    }

    void LimpiarFuegosArtificiales()
    {
        if (!panelFinNivel_FuegosArtificiales.Alive()) return;
        var t = panelFinNivel_FuegosArtificiales!.Transform;
        // Walks from the last child to the first, so a child leaving the list cannot shift the
        // ones still to visit. Each is deactivated first, to vanish at once whenever its
        // destruction takes effect.
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var hijo = t.GetChild(i).GameObject;
            hijo.SetActive(false);
            GameObject.Destroy(hijo);
        }
    }

    // ----- the ending hand-over -----

    public IEnumerator ProgramarIrThisIsTheEnd() => IrThisIsTheEnd(EscenaTheEnd, true);

    public IEnumerator ProgramarIrThisIsTheEndPinyata() => IrThisIsTheEnd(EscenaTheEndPinyata, false);

    /// <summary>
    /// Takes 0.35 + 4 + 0.5 + 0.5 = 5.35 s of real time from the call to the scene load. The top
    /// back action is popped at once, as the scene is being left.
    /// </summary>
    IEnumerator IrThisIsTheEnd(string escena, bool escribirPreferencias)
    {
        var atras = BrankelBackHandler.Instance;
        atras.backEnabled = false;
        atras.PopStack();
        // Raised before the guard starts, because the guard's loop tests it first and would end at
        // once on false.
        traspasoFinalEnCurso = true;
        // The results panel is still entering: its end would turn the back key on and lower the blocker.
        var guardia = StartRoutine(MantenerTraspasoFinal());
        yield return Esperar(0.35f);
        EvitarInteraccionUsuario();
        yield return Esperar(4f);
        // The background takes one second to cover the screen, which the two half-second waits
        // below add up to. The music's half-second fade fills the second half, so the scene loads
        // once both have had their time.
        FadeInPanelFondo(1, 1);
        AnimacionPanelSale(panelFinNivel, 1);
        yield return Esperar(0.5f);
        var musica = Musica();
        if (musica != null) musica.FadeOut(0.5f);
        yield return Esperar(0.5f);
        // The flag drops before the back key is enabled; otherwise the guard could switch the key
        // off again at the end of the frame.
        traspasoFinalEnCurso = false;
        StopRoutine(guardia);
        atras.backEnabled = true;
        LiberarEvitarInteraccionUsuario();
        if (escribirPreferencias)
        {
            // Start normally fills identidadPetardo; the search covers a missing or destroyed one.
            // If none is found, the name is empty and the gender masculine.
            var id = identidadPetardo.Alive() ? identidadPetardo : GameObject.Find("/Personaje")?.GetComponent<IdentidadPetardo>();
            string nombre = id?.NombrePetardo() ?? "";
            bool masculino = id?.GeneroNombreEsMasculino() ?? true;
            Prefs.SetString(PrefNombrePetardoTheEnd, nombre);
            Prefs.SetString(PrefGeneroNombreEsMasculinoTheEnd, masculino ? "True" : "False");
        }
        Scenes.Load(escena);
    }

    /// <summary>At the end of every frame of the hand-over: back key off, blocker up (once the hand-over raised it).</summary>
    IEnumerator MantenerTraspasoFinal()
    {
        while (traspasoFinalEnCurso)
        {
            yield return Wait.EndOfFrame;
            // The hand-over may have finished during the wait, and its release of the key and
            // blocker must not be undone.
            if (!traspasoFinalEnCurso) yield break;
            BrankelBackHandler.Instance.backEnabled = false;
            if (panelEvitarInteraccionUsuario.Alive() && !panelEvitarInteraccionUsuario!.ActiveSelf) EvitarInteraccionUsuario();
        }
    }

    // ----- the new-challenge card -----

    Text? HijoTexto(GameObject? panel, string ruta)
    {
        var t = panel?.Transform.Find(ruta)?.GameObject.GetComponent<Text>();
        // Also reached when the panel itself is null or the object has no Text, not only when the
        // path is wrong.
        if (t == null) Log.Error("*** ERROR *** PanelNuevoRetoDisponible: no existe el texto '" + ruta + "'");
        return t;
    }

    partial void ObtenerDatosInicialesPanelNuevoRetoDisponible()
    {
        if (!panelNuevoRetoDisponible.Alive())
        {
            Log.Error("*** ERROR *** ObtenerDatosInicialesPanelNuevoRetoDisponible () sin panelNuevoRetoDisponible");
            return;
        }
        panelNuevoRetoDisponible_Titulo = HijoTexto(panelNuevoRetoDisponible, "PanelCentral/Titulo");
        panelNuevoRetoDisponible_Descripcion = HijoTexto(panelNuevoRetoDisponible, "PanelCentral/Descripcion");
        panelNuevoRetoDisponible_TextoBotonRejugar = HijoTexto(panelNuevoRetoDisponible, "PanelCentral/BTN-replay/Text");
        panelNuevoRetoDisponible_TextoBotonContinuar = HijoTexto(panelNuevoRetoDisponible, "PanelCentral/BTN-next/Text");
        Escribir(panelNuevoRetoDisponible_Titulo, T("PanelNuevoRetoDisponible-Titulo"));
        // Blanked on each language pass, so a description written before the pass is lost.
        Escribir(panelNuevoRetoDisponible_Descripcion, "");
        Escribir(panelNuevoRetoDisponible_TextoBotonRejugar, T("PanelNuevoRetoDisponible-TextoBotonRejugar"));
        Escribir(panelNuevoRetoDisponible_TextoBotonContinuar, T("PanelNuevoRetoDisponible-TextoBotonContinuar"));
    }

    public void MostrarPanelNuevoRetoDisponible()
    {
        var atras = BrankelBackHandler.Instance;
        // The close action goes on top of the existing entry, so the pop on closing brings that
        // entry back.
        atras.PushToBackStack(BotonCerrarPanelNuevoRetoDisponible);
        atras.backEnabled = false;
        AnimacionPanelEntra(panelNuevoRetoDisponible, 0, 1);
    }

    public void BotonCerrarPanelNuevoRetoDisponible() => CerrarPanelNuevoRetoDisponible(true);

    /// <summary>
    /// The replay button passes false because it goes straight on to the level-selection action,
    /// and back must not come alive in the middle of that.
    /// </summary>
    void CerrarPanelNuevoRetoDisponible(bool atrasActivoAlSalir)
    {
        var atras = BrankelBackHandler.Instance;
        atras.backEnabled = false;
        atras.PopStack();
        AnimacionPanelSale(panelNuevoRetoDisponible, 1);
        // Back must work again over the results once the card has gone; nothing else would turn it on.
        if (atrasActivoAlSalir) StartRoutine(ActivarAtrasTrasSalirNuevoReto());
    }

    IEnumerator ActivarAtrasTrasSalirNuevoReto()
    {
        yield return Esperar(0.6f);
        // A scene exit or ending hand-over may have begun during the 0.6 s, and from then on it
        // controls the back key.
        if (saliendoDeEscenaDesdeFinNivel || traspasoFinalEnCurso) yield break;
        BrankelBackHandler.Instance.backEnabled = true;
    }

    public void BotonRejugarConDiamanteExtraPanelNuevoRetoDisponible()
    {
        // Level numbers count from zero, so this selects the first level. The results are then
        // made transparent before the card leaves, so that they do not show again behind it.
        GestorPartida.nivelSel = 0;
        if (panelFinNivel.Alive()) KitPaneles.Grupo(panelFinNivel!).alpha = 0;
        CerrarPanelNuevoRetoDisponible(false);
        BotonSeleccionarNivelPanelFinNivel();
    }
}
