namespace Quillon;

/// <summary>Receives a modal dialog's answer.</summary>
public delegate void FinishedQuestionCallback(ModalFinishedState i_modalState);
