/*
 * Runs the stories that move the camera themselves, each on a small scene built by JuegoDePrueba
 * rather than the shipped level. Arrancar puts the story template under the level root before the
 * game starts and waits for loading to end; Historia then finds its controller and Submit advances
 * it. The tests follow one cycle: movement held and camera reframed, phrases read one by one, a
 * short darkening, then the level view and movement given back.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Levels;

/// <summary>The told stories with their own camera (the sheep level and the four final levels), on a small game scene.</summary>
public class HistoriasNivelTests
{
    /// <summary>
    /// The camera offset expected once a story has handed the view back.
    /// </summary>
    static readonly Vector3 OffsetNivel = new(-4.5f, 6.5f, -18f);

    /// <summary>
    /// The sheep is created for every template, but only the 0x70 controller has a field for it and
    /// is given it as camera target. The objects are added in the callback so that they exist
    /// before the level starts.
    /// </summary>
    static JuegoDePrueba Arrancar(string plantilla, string escena, int tipoJuego = 0)
    {
        var j = new JuegoDePrueba();
        j.Nivel(escena, extra: raiz =>
        {
            var h = Templates.Instantiate(plantilla, raiz.Transform)!;
            var oveja = GameObject.CreateDetached("Oveja");
            oveja.Transform.SetParent(raiz.Transform, false);
            oveja.Transform.LocalPosition = new Vector3(5, 1, 3);
            if (h.GetComponent<Nivel0x70ControlTextosHistoria>() is { } o) o.ovejaEnfocarCamara = oveja.Transform;
        });
        var (w, l) = Tindrel.Tests.Integration.JuegoReal.Posicion(escena);
        j.Arrancar(w, l, tipoJuego);
        Assert.True(j.HastaFinCarga());
        return j;
    }

    /// <summary>
    /// The true argument includes inactive objects, so the controller is found even where the mode
    /// has switched its story off.
    /// </summary>
    static ControlTextosHistoriaNivel Historia(JuegoDePrueba j) => j.H.Find("/Nivel")!.GetComponentInChildren<ControlTextosHistoriaNivel>(true)!;

    /// <summary>
    /// The key goes up without a further step, so a caller has to step before the next Submit for
    /// it to count as a new press.
    /// </summary>
    static void Submit(JuegoDePrueba j)
    {
        var d = j.H.World.GetModule<InputSystem>().Driver;
        d.SetKey(KeyCode.Enter, true);
        j.H.Step();
        d.SetKey(KeyCode.Enter, false);
    }

    [Theory]
    [InlineData("TextosHistoria0x70", "0x70", "Nivel0x70Texto-", 4)]
    [InlineData("TextosHistoriaFinal0", "final-0", "Final-0Texto-", 6)]
    [InlineData("TextosHistoriaFinal1", "final-1", "Final-1Texto-", 3)]
    [InlineData("TextosHistoriaFinal2", "final-2", "Final-2Texto-", 6)]
    [InlineData("TextosHistoriaFinal3", "final-3", "Final-3Texto-", 3)]
    public void The_story_frames_the_scene_tells_its_phrases_and_returns_to_the_level_view(string plantilla, string escena, string prefijo, int frases)
    {
        using var j = Arrancar(plantilla, escena);
        var h = Historia(j);
        Assert.True(j.H.StepUntil(() => h.iniciado, 60));
        Assert.False(j.Personaje.permisoMover);
        Assert.Equal(h.offsetObjetivoEncuadre, j.Camara.offsetObjetivo);
        Assert.Equal(h.offsetPosicionTargetRotacionEncuadre, j.Camara.offsetPosicionTargetRotacion);
        j.H.StepSeconds(0.2f);

        var leidas = new List<string>();
        for (int i = 0; i < frases; i++)
        {
            // The phrase is read before Submit, which replaces it or, on the last one, closes the
            // panel.
            leidas.Add(h.textoHistoria!.text);
            Submit(j);
            j.H.StepSeconds(0.1f);
            if (i < frases - 1) Assert.True(h.panelTextoHistoria!.ActiveSelf);
        }
        Assert.Equal(Enumerable.Range(1, frases).Select(n => Idioma.TextoHistoria(prefijo + n, h.nombrePetardo, h.generoNombreEsMasculino)), leidas);
        // Submit on the last phrase ends it at once and darkens the screen; the back key waits for play.
        Assert.False(h.panelTextoHistoria!.ActiveSelf);
        Assert.True(h.IrJuegoEnCurso);
        Assert.False(j.Personaje.permisoMover);
        var foco = ControlVerFocoOpcionSeleccionada.Buscar()!;
        Assert.False(foco.PermitirBotonPause());
        // After 0.7 s the darkening has to be over, and the pause key, camera offset and movement
        // come back together.
        j.H.StepSeconds(0.7f);
        Assert.False(h.IrJuegoEnCurso);
        Assert.True(foco.PermitirBotonPause());
        Assert.Equal(OffsetNivel, j.Camara.offsetObjetivo);
        Assert.True(j.Personaje.permisoMover);
        // Nothing more happens on Submit.
        Submit(j);
        // The counter starts at 1 and each Submit adds one, so four phrases leave it at 5; the
        // extra Submit must not make it 6.
        Assert.Equal(frases + 1, h.numFraseActual);
    }

    /// <summary>
    /// The story object stays active exactly where the story is told, and movement is held in that
    /// same case, hence the negated second check.
    /// </summary>
    [Theory]
    [InlineData("TextosHistoriaFinal0", "final-0", false)]
    [InlineData("TextosHistoriaFinal3", "final-3", true)]
    public void In_Pinyata_mode_only_the_last_final_level_tells_its_story(string plantilla, string escena, bool cuenta)
    {
        using var j = Arrancar(plantilla, escena, tipoJuego: 1);
        var go = Historia(j).GameObject;
        j.H.StepSeconds(0.5f);
        Assert.Equal(cuenta, go.ActiveSelf);
        Assert.Equal(!cuenta, j.Personaje.permisoMover);
    }
}
