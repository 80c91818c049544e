using Tindrel.Engine;

namespace Tindrel.Game;

// Stand-in until the music player lands: the fades between menu scenes and the home screen call these.
public partial class ControlMusicaGeneral : Component
{
    public void FadeOut(float duracion) => Log.Info("..$$.. ControlMusicaGeneral.FadeOut (" + duracion + ") aun no disponible");
    public void PlayMusicaJuego() => Log.Info("..$$.. ControlMusicaGeneral.PlayMusicaJuego () aun no disponible");
    public void PlayMusicaMenus() => Log.Info("..$$.. ControlMusicaGeneral.PlayMusicaMenus () aun no disponible");
    public void PlayMusicaHome() => Log.Info("..$$.. ControlMusicaGeneral.PlayMusicaHome () aun no disponible");
}
