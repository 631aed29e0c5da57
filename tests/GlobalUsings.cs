global using Anatomo.Closeups.Digestion;
global using Anatomo.Closeups.Teeth;
global using Anatomo.Body.Skin;
global using Anatomo.Labels;
global using Anatomo.Closeups.Immune;
global using Anatomo.Labels.AudioNotes;
global using Anatomo.Body.Senses;
global using Anatomo.Body.Brain;
