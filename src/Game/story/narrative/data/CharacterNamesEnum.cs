namespace NarrativeTool;

/// <summary>One bit a character; the combined values pick groups for callouts and portraits.</summary>
[Flags]
public enum CharacterNamesEnum
{
    None = 0,
    Lumi = 1,
    Otto = 2,
    Hana = 4,
    Milo = 8,
    Ivy = 16,
    Nora = 32,
    Theo = 64,
    Greta = 128,
    Ruth = 256,
    Felix = 512,
    Ella = 1024,
    Jonah = 2048,
    ExceptLumiOtto = 4092,
    ExceptLumi = 4094,
    Any = 4095,
}
