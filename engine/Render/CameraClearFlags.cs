/*
 * Lists four camera clearing choices; Skybox comes first, so default(CameraClearFlags) selects it.
 */
namespace Tindrel.Engine;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }
