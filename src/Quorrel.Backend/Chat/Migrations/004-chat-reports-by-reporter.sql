-- A reporter's newest reports are kept, and the oldest past them let go as new ones come.
CREATE INDEX chat_reports_by_reporter ON chat_reports (reporter_id, id);
